using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;
using Tilewright.Data;
using Tilewright.Economy;
using Tilewright.Tiles;

namespace Tilewright.Bench;

/// <summary>
/// The economy recount (hotel profit, then every tile's happiness, farms, people, income and power) over a
/// square board of linked tiles holding a mix of every kind of building, as the game runs it after each build.
/// </summary>
[Config(typeof(InProcessWithoutEmit)), MemoryDiagnoser]
public class RecountBenchmarks
{
    private static readonly string[] Mix =
    [
        BuildingClass.House, BuildingClass.Farm, BuildingClass.Shop, BuildingClass.Park, BuildingClass.Energy,
        BuildingClass.Farm, BuildingClass.Office, BuildingClass.House, BuildingClass.Industrie, BuildingClass.Hotel,
        BuildingClass.None, BuildingClass.WindPark, BuildingClass.Forest, BuildingClass.SawMill, BuildingClass.TownHall,
    ];

    private List<CubeSellection> _tiles = new();
    private GameRules _rules = null!;
    private RecountSettings _settings = null!;

    [Params(5, 12, 24)]
    public int Side { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _rules = GameRules.Shipped;
        _tiles = Board(Side);
        _settings = new RecountSettings { HousesToBuild = Side * Side / 4, BuildCounter = Side * Side / 2 };
    }

    /// <summary>Tiles in grid order, x·side + z, each linked to its four neighbours.</summary>
    public static List<CubeSellection> Board(int side)
    {
        var tiles = new List<CubeSellection>(side * side);
        for (int i = 0; i < side * side; i++)
            tiles.Add(new CubeSellection { CubeClass = Mix[(i * 7 + i / side) % Mix.Length], bigVersion = i % 5 == 0, hasBuilding = true });
        for (int x = 0; x < side; x++)
            for (int z = 0; z < side; z++)
            {
                var t = tiles[x * side + z];
                if (x + 1 < side) t.neigbors.Add(tiles[(x + 1) * side + z]);
                if (x > 0) t.neigbors.Add(tiles[(x - 1) * side + z]);
                if (z > 0) t.neigbors.Add(tiles[x * side + z - 1]);
                if (z + 1 < side) t.neigbors.Add(tiles[x * side + z + 1]);
            }
        return tiles;
    }

    [Benchmark]
    public RecountResult Recount()
    {
        int hotel = TownRecount.HotelProfit(_tiles, _rules);
        return TownRecount.Count(_tiles, _settings with { HotelProfit = hotel }, _rules);
    }
}

/// <summary>
/// Runs the benchmark in the bench's own process without generated code: the bench has the game's runtime
/// settings, which turn run-time code off, and the library's other ways (a generated project, emitted code) need it.
/// </summary>
public sealed class InProcessWithoutEmit : ManualConfig
{
    public InProcessWithoutEmit() => AddJob(Job.Default.WithToolchain(InProcessNoEmitToolchain.Instance));
}
