using System.Runtime.CompilerServices;

namespace Tilewright.Data;

/// <summary>
/// The rules a recount reads for every tile and neighbour, indexed by a class number instead of looked up by
/// name (a set look-up per neighbour and happiness row was most of a recount's time). Every class the rules
/// name gets a number; all other names share one, as they match no set and have no rule. Safe to share between
/// threads: only the name memo changes after it is built, one whole slot at a time.
/// </summary>
public sealed class RecountTable
{
    private readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);
    private readonly ClassRule[] _classes;
    private readonly HappinessRule?[] _happiness;
    /// <summary>The first matching happiness row, at [class · count + neighbour class].</summary>
    private readonly NeighbourRule?[] _rows;
    private readonly bool[] _polluters;
    /// <summary>
    /// Tiles share a few name strings (their templates'), so the number of a string is kept by reference:
    /// far cheaper than hashing its text. Open addressing over a few slots; a full run overwrites its first.
    /// </summary>
    private readonly Slot?[] _seen = new Slot?[256];
    private const int Probes = 4;

    private sealed record Slot(string Name, int Id);

    public int Count { get; }
    /// <summary>The number shared by every name the rules do not know.</summary>
    public int Unknown { get; }
    public int Farm { get; }
    public int TownHall { get; }

    public RecountTable(GameRules rules)
    {
        var names = new HashSet<string>(rules.Classes.Keys, StringComparer.Ordinal) { BuildingClass.Farm, BuildingClass.TownHall };
        names.UnionWith(rules.Polluters);
        foreach (var (name, rule) in rules.Happiness)
        {
            names.Add(name);
            foreach (var row in rule.Neighbours) names.UnionWith(row.Classes);
        }
        foreach (var name in names) _ids[name] = _ids.Count;
        Unknown = _ids.Count;
        Count = Unknown + 1;
        Farm = _ids[BuildingClass.Farm];
        TownHall = _ids[BuildingClass.TownHall];

        var byId = new string?[Count];
        foreach (var (name, id) in _ids) byId[id] = name;
        _classes = new ClassRule[Count];
        _happiness = new HappinessRule?[Count];
        _polluters = new bool[Count];
        _rows = new NeighbourRule?[Count * Count];
        for (int c = 0; c < Count; c++)
        {
            var name = byId[c];
            _classes[c] = name is null ? ClassRule.Nothing : rules.Class(name);
            _happiness[c] = name is null ? null : rules.HappinessOf(name);
            _polluters[c] = name is not null && rules.Polluters.Contains(name);
            if (_happiness[c] is not { } rule) continue;
            for (int n = 0; n < Count; n++) _rows[c * Count + n] = First(rule.Neighbours, byId[n]);
        }
    }

    /// <summary>The first row matching a neighbour's class; null stands for a name the rules do not know.</summary>
    private static NeighbourRule? First(IReadOnlyList<NeighbourRule> rows, string? name)
    {
        foreach (var r in rows)
            if ((name is not null && r.Classes.Contains(name)) != r.Except) return r;
        return null;
    }

    public int IdOf(string? name)
    {
        if (name is null) return Unknown;
        int start = RuntimeHelpers.GetHashCode(name), free = -1;
        for (int p = 0; p < Probes; p++)
        {
            int at = (start + p) & (_seen.Length - 1);
            var slot = _seen[at];
            if (slot is null) { free = at; break; }
            if (ReferenceEquals(slot.Name, name)) return slot.Id;
        }
        int id = _ids.TryGetValue(name, out var known) ? known : Unknown;
        _seen[free >= 0 ? free : start & (_seen.Length - 1)] = new Slot(name, id);
        return id;
    }

    public ClassRule Class(int id) => _classes[id];

    public HappinessRule? Happiness(int id) => _happiness[id];

    public NeighbourRule? FirstRow(int id, int neighbourId) => _rows[id * Count + neighbourId];

    public bool IsPolluter(int id) => _polluters[id];
}
