/*
 * Checks that the PlayScreen and UndoButtons builders can be called repeatedly on one UiRoot. A
 * builder looks up what is already in the tree, so a second call returns the same elements and
 * reports through Made that it did not create them. The later tests check where warnings and
 * arrows hang in the tree, since the meter and the resource bar both have warnings and the end
 * screens borrow those of the bar.
 */
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Tests.Screens;

/// <summary>The play screen's builders find what an earlier call made, so several components can ask for the same screen.</summary>
public class PlayScreenBuilderTests
{
    public static TheoryData<string> Builders => new() { "economy", "end screens", "build menu", "undo" };

    /// <summary>
    /// Returns object because the builders hand back different types, either a record of parts or a
    /// single element; Parts flattens both for comparison.
    /// </summary>
    private static object Build(string builder, UiRoot ui) => builder switch
    {
        "economy" => PlayScreen.BuildEconomy(ui),
        "end screens" => PlayScreen.BuildEndScreens(ui),
        "build menu" => PlayScreen.BuildMenu(ui),
        "undo" => UndoButtons.BuildPlayButton(ui),
        _ => throw new ArgumentOutOfRangeException(nameof(builder)),
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void Building_twice_adds_nothing_and_hands_back_the_same_elements(string builder)
    {
        var ui = new UiRoot();
        var first = Build(builder, ui);
        // ToList takes a snapshot; a lazy sequence would be read after the second build and would
        // then compare the tree with itself.
        var elements = ui.Descendants().ToList();
        var second = Build(builder, ui);

        Assert.Equal(elements, ui.Descendants().ToList());
        // Names may repeat in different parents, so only siblings sharing a non-empty name count
        // as duplicates.
        var named = elements.Where(e => e.Name != "").GroupBy(e => (e.Parent, e.Name)).Where(g => g.Count() > 1).Select(g => g.Key.Name);
        Assert.Empty(named);
        // Parts leaves out bool properties, as Made is true on the first call and false on the
        // second.
        Assert.Equal(Parts(first), Parts(second));
    }

    // the elements of the tree a record hands out, compared by identity (a look that is only copied is made afresh)
    private static IEnumerable<object?> Parts(object parts) => parts is UiElement single
        ? [single]
        : parts.GetType().GetProperties().Where(p => p.PropertyType != typeof(bool)).Select(p => p.GetValue(parts))
            .SelectMany(v => v is System.Collections.IEnumerable list and not string ? list.Cast<object?>() : [v])
            .Where(v => v is not UiElement { Parent: null });

    [Fact]
    public void Only_the_call_that_made_a_screen_says_so_so_its_buttons_are_wired_once()
    {
        var ui = new UiRoot();
        Assert.True(PlayScreen.BuildEndScreens(ui).Made);
        Assert.True(PlayScreen.BuildMenu(ui).Made);
        // Each screen keeps its own answer: building the menu in between does not make the end
        // screens new again.
        Assert.False(PlayScreen.BuildEndScreens(ui).Made);
        Assert.False(PlayScreen.BuildMenu(ui).Made);
    }

    [Fact]
    public void The_meter_hands_out_its_own_marks_not_the_resource_bar_warnings()
    {
        var parts = PlayScreen.BuildEconomy(new UiRoot());
        Assert.Equal(5, parts.HappinessArrows.Count);
        Assert.Equal(5, parts.HappinessAmounts.Count);
        Assert.All(parts.HappinessArrows.Concat<UiElement>(parts.HappinessAmounts).Concat(parts.HappinessWarnings),
            e => Assert.Same(parts.Meter, e.Parent));
        Assert.Equal("HappinessWarning", Assert.Single(parts.HappinessWarnings).Name);
    }

    [Fact]
    public void The_end_screens_take_the_low_resource_warnings_from_the_resource_bar_they_share()
    {
        var ui = new UiRoot();
        var economy = PlayScreen.BuildEconomy(ui);
        var end = PlayScreen.BuildEndScreens(ui);
        // Gold sits two levels below the bar, and so do the three warnings compared with it.
        var bar = economy.Gold.Parent!.Parent!;
        Assert.All(new[] { end.MoneyWarning, end.FoodWarning, end.EnergyWarning }, w => Assert.Same(bar, w.Parent!.Parent));
        // The end screens need the bar too, so this proves they reused the one BuildEconomy made
        // instead of adding a second.
        Assert.Single(ui.Children, c => c.Name == "ResourceBar");
    }
}
