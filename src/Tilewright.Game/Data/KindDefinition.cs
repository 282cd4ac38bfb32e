namespace Tilewright.Data;

/// <summary>
/// What a menu building is to the player, as written in its template's "kind" part (data/buildings.json): the
/// words and pictures of its menu card, build-choice window, goal line and tile info, and what a build of it
/// needs. The recount's part of its class is in the classes table of data/rules.json.
/// </summary>
public sealed record KindDefinition
{
    /// <summary>The names <see cref="rule"/> may give.</summary>
    public static readonly IReadOnlyList<string> Rules = ["energyPlant", "factory", "park", "shop", "hotel", "sawMill", "townHall"];
    /// <summary>The names <see cref="sign"/> may give.</summary>
    public static readonly IReadOnlyList<string> Signs = ["", "gold", "energy", "happiness", "mood", "wood", "farm", "hotel", "station"];

    /// <summary>The window key: <see cref="type"/>, or the template name.</summary>
    public string TypeOr(string template) => type.Length > 0 ? type : template;

    /// <summary>The build-choice window's key for it (the window of the second park kind is the park's); the template name when empty.</summary>
    public string type { get; set; } = "";
    /// <summary>Text key of its name: menu card, window title, chosen marker and the goal line's singular.</summary>
    public string name { get; set; } = "";
    /// <summary>Text key of the goal line's plural; empty where no goal names it.</summary>
    public string plural { get; set; } = "";
    /// <summary>Energy the town must have left for a build (at the press, on the card and at the tap).</summary>
    public float energy { get; set; }
    /// <summary>Food the town must have for the press; the card turns red below it.</summary>
    public float food { get; set; }
    /// <summary>House slots the town must have left for the press; the card turns red below it.</summary>
    public float houses { get; set; }
    /// <summary>Needs track on the board, and is built on a straight track only (it takes the track's place and turn).</summary>
    public bool rails { get; set; }
    /// <summary>Needs a forest on the board (its card turns red without one) and beside its tile.</summary>
    public bool forest { get; set; }
    /// <summary>A class group of data/rules.json: only those classes may stand beside it, whichever is built first; empty for any.</summary>
    public string neighbours { get; set; } = "";
    /// <summary>A tap on a free tile shows the food marker while the town's food is below this; 0 for never.</summary>
    public float foodMarker { get; set; }
    /// <summary>The press refuses it when the gold is below its price.</summary>
    public bool checksGold { get; set; }
    /// <summary>Its card turns red when the gold is below its price.</summary>
    public bool cardGold { get; set; }
    /// <summary>What a tap needs to place it: conditions such as "food > 1" over gold, food, energy and houses.</summary>
    public List<string> place { get; set; } = new();
    /// <summary>The build-choice window's slots, in order (two or three).</summary>
    public List<KindLine> lines { get; set; } = new();
    /// <summary>The window's cost line; {gold}, {food} and {energy} are the localised words.</summary>
    public string cost { get; set; } = "";
    /// <summary>What the cost line is paid in: "gold", "food" or "energy".</summary>
    public string costIn { get; set; } = "gold";
    /// <summary>One of the game's own formulas for a number the data cannot say (a hotel's profit, a shop's falling
    /// income, …): "energyPlant", "factory", "park", "shop", "hotel", "sawMill", "townHall"; empty for none.</summary>
    public string rule { get; set; } = "";
    /// <summary>Text key of the tile info box's yield caption.</summary>
    public string caption { get; set; } = "Gold";
    /// <summary>The sign a build raises over the tile: "gold", "energy", "happiness", "mood" (plus or minus),
    /// "wood", "farm", "hotel" or "station"; empty for none.</summary>
    public string sign { get; set; } = "";
    /// <summary>Its place and sound in the customisation window of looks; null keeps it out of that window.</summary>
    public KindLook? look { get; set; }
    /// <summary>The tile info box's yield: empty for the tile's own yield, else the text it shows ("--" for none).</summary>
    public string tileYield { get; set; } = "";
    /// <summary>The tile info box's yield picture: "gold", "food", "power", "population", "happy", "sad" or "wood".</summary>
    public string yieldIcon { get; set; } = "gold";
}

/// <summary>One slot of the build-choice window.</summary>
public sealed record KindLine
{
    /// <summary>"gold", "food", "power", "population", "happy", "sad" or "wood".</summary>
    public string icon { get; set; } = "";
    public string text { get; set; } = "";
    /// <summary>Shown in the gain colour.</summary>
    public bool gain { get; set; }
    /// <summary>The town value the slot warns about: "gold", "food", "energy" or "houses"; empty for none.</summary>
    public string of { get; set; } = "";
    /// <summary>When the slot warns: a comparison of that value with a number ("&lt; 2", "&lt;= 0").</summary>
    public string warn { get; set; } = "";
    /// <summary>A warning shows how far the value is below this number.</summary>
    public float shortOf { get; set; }
    /// <summary>A warning shows this text in place of the shortfall.</summary>
    public string warnText { get; set; } = "";
}

/// <summary>A building's entry in the customisation window of looks.</summary>
public sealed record KindLook
{
    /// <summary>Entries stand in this order.</summary>
    public int order { get; set; }
    /// <summary>The sound a press on the entry plays.</summary>
    public string sound { get; set; } = "";
}
