using NetArchTest.Rules;
using Tilewright.Platform;

namespace Tilewright.Tests.Architecture;

/// <summary>The folders of the game project form a stack: each may use the ones below it, never one above.</summary>
public class LayerTests
{
    /// <summary>Bottom first; the README's Layout section says what each layer is for.</summary>
    public static readonly string[] Layers =
    [
        "Tilewright.Platform", "Tilewright.Localisation", "Tilewright.Screens", "Tilewright.Services", "Tilewright.Data",
        "Tilewright.Tiles", "Tilewright.World", "Tilewright.Level", "Tilewright.Economy", "Tilewright.Feedback",
        "Tilewright.Flow", "Tilewright.Tutorial", "Tilewright.Runs", "Tilewright.Solver", "Tilewright.Hints", "Tilewright.Editor", "Tilewright.Puzzles",
    ];

    public static TheoryData<string> LayerNames => new(Layers);

    [Theory]
    [MemberData(nameof(LayerNames))]
    public void A_layer_uses_no_layer_above_it(string layer)
    {
        var above = Layers.SkipWhile(l => l != layer).Skip(1).ToArray();
        if (above.Length == 0) return;
        var result = Types.InAssembly(typeof(Scene).Assembly).That().ResideInNamespace(layer)
            .ShouldNot().HaveDependencyOnAny(above).GetResult();
        Assert.True(result.IsSuccessful, $"{layer} reaches up: " + string.Join(", ", result.FailingTypeNames ?? []));
    }
}
