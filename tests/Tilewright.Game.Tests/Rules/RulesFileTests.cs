/*
 * Holds the shipped rules against the shipped templates, then breaks one text at a time and checks
 * the error that loading gives. The first tests compare names across the two sides through
 * Shipped, which is loaded once from the data folder. The others edit a text in memory, pass it
 * through Load or a MemoryTextResources, and expect a DataFileException with the right file, line
 * and member path. The edits match raw text, so a reformatted data file can call for changes here.
 */
using Tilewright.Data;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Tests.Rules;

/// <summary>data/rules.json against the templates it speaks of, and the errors a wrong rules file gives.</summary>
public class RulesFileTests
{
    private static readonly FileTextResources Files = new(Board.DataFolder);
    private static readonly GameData Shipped = TemplateFactory.Load(Files);

    /// <summary>
    /// Reads the buildings from disk unless a changed text is passed, so a test can spoil one file
    /// while the rest stay as shipped.
    /// </summary>
    private static GameData Load(string? rules, string? buildings = null) => TemplateFactory.FromTexts(
        Files.Load(GameData.TemplatesFile), buildings ?? Files.Load(GameData.BuildingsFile), Files.Load(GameData.TablesFile), rules);

    [Fact]
    public void Every_class_the_rules_name_is_a_class_a_tile_can_carry_and_every_such_class_has_an_entry()
    {
        var tileClasses = Shipped.TileClasses();
        // Assert.Subset takes the allowed set first, so this fails on a class the rules name but
        // no tile carries. The sorted comparison below works both ways: a missing entry fails as
        // well as a surplus one.
        Assert.Subset(tileClasses.ToHashSet(), Shipped.Rules.NamedClasses.Select(n => n.Class).ToHashSet());
        Assert.Equal(tileClasses.Order(), Shipped.Rules.Classes.Keys.Order());
    }

    [Fact]
    public void The_tables_keyed_by_a_building_or_preview_name_it_by_a_name_the_menu_has()
    {
        var menuNames = Shipped.Buildings.Select(t => t.Name).ToHashSet();
        // Joined with the preview names in the last check, because the preview tables may be keyed
        // by a preview's name or by a class.
        var menuClasses = Shipped.Buildings.Select(t => Shipped.Definitions[t.Name].tile!.CubeClass).ToHashSet();
        var previewNames = Shipped.allBuildOptions.Select(t => t.Name).ToHashSet();
        var rules = Shipped.Rules;

        Assert.Subset(menuNames, rules.BuildScores.Keys.ToHashSet());
        Assert.Subset(menuClasses, rules.BuildReactions.Keys.ToHashSet());
        // a renamed preview template would silently lose its section
        Assert.Subset(previewNames.Union(menuClasses).ToHashSet(), rules.PreviewOwnHappiness.Keys.Concat(rules.PreviewEffects.Keys).ToHashSet());
    }

    [Fact]
    public void The_play_scene_data_carries_the_rules_from_the_data_folder() =>
        Assert.Equal(GameRules.Shipped.Classes, Shipped.Rules.Classes);

    /// <summary>
    /// Each row gives the text to find, its replacement, the expected member path and a piece of
    /// the message. Indexes in a path count from zero, so Industrie[1] is the second reaction.
    /// </summary>
    [Theory]
    [InlineData("\"nuisance\": [\"Industrie\"", "\"nuisance\": [\"Industry\"", "groups.nuisance[0]", "Industry")]
    [InlineData("\"income\": \"resources\" }", "\"income\": \"wages\" }", "classes.Office.income", "wages")]
    [InlineData("{ \"of\": [\"Train Station\"], \"icon\": 8 }", "{ \"of\": [\"Train Station\"], \"icon\": 9 }", "buildReactions.Industrie[1].icon", "9")]
    [InlineData("\"SawMill\": {\n      \"neighbours\"", "\"Sawmill\": {\n      \"neighbours\"", "happiness.Sawmill", "Sawmill")]
    [InlineData("\"why\": \"the shop estimate leaves out the saw mill's noise, which the recount charges\"", "\"why\": \" \"", "preview.differences[2].why", "why")]
    [InlineData("\"Big office_build\": { \"class\": \"Office\", \"big\": true }", "\"Big office_build\": { \"class\": \"Farm\", \"big\": true }", "preview.ownHappiness.Big office_build.class", "Farm")]
    [InlineData("\"hotelProfitBase\": -3", "\"hotelProfitBase\": -3, \"hotelTax\": 1", "hotelTax", "hotelTax")]
    [InlineData("\"Castle\": {}", "\"Castle\": {}", "classes.Castle", "no template has the class \"Castle\"")]
    public void A_wrong_rules_file_names_its_line_and_member(string part, string replacement, string field, string mentioned)
    {
        var text = Board.ShippedRulesText;
        // a class no template has is added rather than replaced
        text = part == "\"Castle\": {}" ? text.Replace("\"Construction\": {}", "\"Construction\": {},\n    \"Castle\": {}") : text.Replace(part, replacement);
        // Replace hands back the same text when it finds nothing, so this catches a row whose part
        // no longer stands in the rules file.
        Assert.NotEqual(Board.ShippedRulesText, text);

        var e = Assert.Throws<DataFileException>(() => Load(text));

        // The line is looked up in the changed text, so a replacement must begin on the line the
        // error should name. The Sawmill row spans two lines and the misspelt key is on its first.
        Assert.Equal((GameRules.File, Board.LineOf(text, replacement), field), (e.File, e.Line, e.Field));
        Assert.Contains(mentioned, e.Message);
    }

    [Fact]
    public void A_missing_group_the_game_needs_is_named()
    {
        var text = Board.ShippedRulesText.Replace("\"eaters\": [\"House\", \"Hotel\", \"TownHall\"],", "");
        var e = Assert.Throws<DataFileException>(() => Load(text));
        // A member that is absent has no line of its own, so the error points at the groups object
        // and the message names what it lacks.
        Assert.Equal(("groups", Board.LineOf(text, "\"groups\"")), (e.Field, e.Line));
        Assert.Contains("eaters", e.Message);
    }

    [Fact]
    public void A_template_whose_class_the_rules_do_not_know_is_refused_at_its_class()
    {
        var buildings = Files.Load(GameData.BuildingsFile)!;
        // Cuts at the first match instead of calling Replace, so a single template gets the
        // unknown class. The expected path templates[3] depends on that first shop being the
        // fourth template.
        int at = buildings.IndexOf("\"CubeClass\": \"Shop\"", StringComparison.Ordinal);
        buildings = buildings[..at] + "\"CubeClass\": \"Castle\"" + buildings[(at + "\"CubeClass\": \"Shop\"".Length)..];

        var e = Assert.Throws<DataFileException>(() => Load(Board.ShippedRulesText, buildings));

        Assert.Equal((GameData.BuildingsFile, "templates[3].tile.CubeClass", Board.LineOf(buildings, "\"Castle\"")), (e.File, e.Field, e.Line));
        Assert.Contains(GameRules.File, e.Message);
    }

    [Fact]
    public void Game_data_without_a_rules_file_is_refused()
    {
        // Holds the three other texts, so the rules are the one thing the loader cannot find.
        var res = new MemoryTextResources();
        foreach (var f in new[] { GameData.TemplatesFile, GameData.BuildingsFile, GameData.TablesFile }) res.Texts[f] = Files.Load(f)!;
        var e = Assert.Throws<DataFileException>(() => TemplateFactory.Load(res));
        Assert.Equal(GameRules.File, e.File);
        Assert.Contains("missing", e.Message);
    }
}
