using Tilewright.Platform;

namespace Tilewright.Tests.Data;

/// <summary>The data folder is taken only from the game's own places: beside the program, or the checkout a build runs in.</summary>
public sealed class GameDataFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("tw-datafolder-").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    [Theory]
    // a project's build output inside a checkout: the checkout
    [InlineData("src/Tilewright.Desktop/bin/Debug/net10.0", true)]
    [InlineData("bench/Tilewright.Bench/bin/Release/net10.0", true)]
    [InlineData("src/Tilewright.Desktop/bin/Release/net10.0/linux-x64", true)]
    // a copy of the game somewhere in the checkout's tree, not a build output: no checkout
    [InlineData("release/tilewright", false)]
    [InlineData("src/Tilewright.Desktop/bin/Debug/net10.0/a/b/c", false)]
    public void Only_a_build_output_finds_the_checkout_it_lies_in(string programDir, bool found)
    {
        var checkout = Path.Combine(_root, "checkout");
        Directory.CreateDirectory(Path.Combine(checkout, programDir));
        File.WriteAllText(Path.Combine(checkout, GameDataFolder.CheckoutMarker), "");

        Assert.Equal(found ? checkout : null, GameDataFolder.Checkout(Path.Combine(checkout, programDir)));
    }

    [Fact]
    public void A_build_output_outside_any_checkout_finds_none_even_with_a_data_folder_above_it()
    {
        var program = Path.Combine(_root, "game", "bin", "Debug", "net10.0");
        Directory.CreateDirectory(program);
        Directory.CreateDirectory(Path.Combine(_root, "data"));
        Directory.CreateDirectory(Path.Combine(_root, "game", "data"));

        Assert.Null(GameDataFolder.Checkout(program));
    }

    [Fact]
    public void The_tests_find_the_data_copied_beside_them_first()
    {
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "data"), GameDataFolder.Find());
        Assert.Contains(Path.Combine(AppContext.BaseDirectory, "data"), GameDataFolder.Missing());
    }
}
