using System.Globalization;
using Tilewright.Data;
using Tilewright.Economy;

namespace Tilewright.Feedback;

/// <summary>How a slot's number is coloured: the window's plain colour, the gain colour, or red for a shortfall.</summary>
public enum SlotTint { Plain, Gain, Warning }

/// <summary>One effect slot of the build-choice window: icon, number, colours and whether it pulses.</summary>
public sealed class InfoSlot
{
    public string Icon = "";
    public string Text = "";
    public SlotTint Tint;
    public bool IconRed;
    public bool Pulse;
    public bool Shown = true;
}

/// <summary>The state of the town the window reads (gold T, food F, energy E, houses left H, hotels h, hotel profit P).</summary>
public sealed record ChoiceEconomy(float Gold, float Food, float Energy, float HousesLeft, int Hotels, int HotelProfit,
    int TownhallPenalty, int ShopsBuilt, bool ForestExists);

/// <summary>The seven pictures of the slots and the three localised words of the cost line.</summary>
public sealed record ChoiceWords(string Gold = "Gold", string Food = "Food", string Energy = "Energy")
{
    public string GoldIcon { get; init; } = "icon:gold";
    public string FoodIcon { get; init; } = "icon:food";
    public string EnergyIcon { get; init; } = "icon:power";
    public string PopulationIcon { get; init; } = "icon:population";
    public string HappyIcon { get; init; } = "icon:happy";
    public string SadIcon { get; init; } = "icon:sad";
    public string WoodIcon { get; init; } = "icon:wood";
}

/// <summary>
/// What the build-choice window shows for a building type: name key, picture index, three slots and the
/// cost line, with what the player cannot afford now marked as a warning with the shortfall.
/// </summary>
public sealed class BuildChoiceInfo
{
    public string NameKey = "";
    public int PictureIndex = -1;
    public readonly InfoSlot Slot1 = new() { Text = "+", Tint = SlotTint.Gain };
    public readonly InfoSlot Slot2 = new();
    public readonly InfoSlot Slot3 = new();
    public string CostLine = "";
    /// <summary>Picture beside the cost line: what the cost is paid in, or "" when there is no cost line.</summary>
    public string CostIcon = "";
    /// <summary>False for a type the window does not know; it then keeps its last content.</summary>
    public bool Known = true;

    private static string Num(float v) => GameManager.Num(v);
    private static string Int(float v) => ((int)v).ToString(CultureInfo.InvariantCulture);

    /// <summary>The window of a shipped building by its window key ("House", "Big Office", …).</summary>
    public static BuildChoiceInfo For(string type, ChoiceEconomy eco, ChoiceWords w) => For(KindTable.Shipped.OfType(type), eco, w, KindTable.Shipped);

    /// <summary>The window of a kind; <paramref name="kinds"/> gives its picture's place in the menu.</summary>
    public static BuildChoiceInfo For(KindDefinition? kind, ChoiceEconomy eco, ChoiceWords w, KindTable kinds)
    {
        var info = new BuildChoiceInfo();
        if (kind == null)
        {
            info.Known = false;
            return info;
        }
        info.Fill(kind, eco, w);
        info.PictureIndex = kinds.IndexOf(kind);
        info.CostIcon = info.CostLine == "" ? "" : kind.costIn switch { "food" => w.FoodIcon, "energy" => w.EnergyIcon, _ => w.GoldIcon };
        info.Warnings(kind, eco);
        return info;
    }

    private static string IconOf(string icon, ChoiceWords w) => icon switch
    {
        "gold" => w.GoldIcon,
        "food" => w.FoodIcon,
        "power" => w.EnergyIcon,
        "population" => w.PopulationIcon,
        "happy" => w.HappyIcon,
        "sad" => w.SadIcon,
        _ => w.WoodIcon,
    };

    private InfoSlot[] Slots => [Slot1, Slot2, Slot3];

    private void Fill(KindDefinition kind, ChoiceEconomy e, ChoiceWords w)
    {
        NameKey = kind.name;
        for (int i = 0; i < 3; i++)
        {
            var slot = Slots[i];
            slot.Shown = i < kind.lines.Count;
            if (!slot.Shown) continue;
            var line = kind.lines[i];
            (slot.Icon, slot.Text, slot.Tint) = (IconOf(line.icon, w), line.text, line.gain ? SlotTint.Gain : SlotTint.Plain);
        }
        CostLine = kind.cost.Replace("{gold}", w.Gold, StringComparison.Ordinal).Replace("{food}", w.Food, StringComparison.Ordinal)
            .Replace("{energy}", w.Energy, StringComparison.Ordinal);
        Formula(kind.rule, e, w.Gold);
    }

    // The game's own numbers that the data cannot say; each fills the first slot (and the cost line where it varies).
    private void Formula(string rule, ChoiceEconomy e, string gold)
    {
        int h = e.Hotels;
        switch (rule)
        {
            case "energyPlant":
                Slot1.Text = "-" + (h + 2);
                break;
            case "shop":
                int v = e.ShopsBuilt switch { 0 => 3, 1 => 2, 2 => 1, _ => 0 };
                Slot1.Text = "+" + (v + h);
                CostLine = "+" + v + " " + gold;
                break;
            case "factory":
                int c = 2 - h;
                if (c > 0) Slot1.Text = "+" + c;
                else if (c == 0) Slot1.Text = "-";
                else if (e.Gold + c < 0) Warn(Slot1, Num(e.Gold + c));
                else Slot1.Text = Int(c);
                break;
            case "park":
                Slot1.Text = Int(h - 3);
                break;
            case "hotel":
                int profit = e.HotelProfit - 2;
                if (profit >= 0)
                {
                    Slot1.Text = "+" + profit;
                    CostLine = "+ " + profit + " " + gold;
                }
                else
                {
                    int d = 2 - e.HotelProfit;
                    CostLine = d + " " + gold;
                    if (e.Gold < d) Warn(Slot1, Num(d - e.Gold));
                    else Slot1.Text = "-" + d;
                }
                break;
            case "sawMill":
                if (!e.ForestExists) Slot2.Tint = SlotTint.Warning;
                Slot2.IconRed = !e.ForestExists;
                break;
            case "townHall":
                Slot1.Text = "-" + e.TownhallPenalty;
                break;
        }
    }

    private void Warnings(KindDefinition kind, ChoiceEconomy e)
    {
        var town = new TownValues(e.Gold, e.Food, e.Energy, e.HousesLeft);
        for (int i = 0; i < kind.lines.Count && i < 3; i++)
        {
            var line = kind.lines[i];
            if (line.warn.Length == 0) continue;
            float value = town.Of(line.of);
            if (KindCheck.Warns(line.warn, value)) Warn(Slots[i], line.warnText.Length > 0 ? line.warnText : Num(line.shortOf - value));
        }
        float T = e.Gold;
        int h = e.Hotels;
        switch (kind.rule)
        {
            case "energyPlant" when T < h + 2:
                var shortfall = Num(h + 2 - T);
                Warn(Slot1, shortfall == "0" ? "-" : shortfall);
                break;
            case "park" when T - 3 + h < 0:
                Warn(Slot1, Num(T - 3 + h));
                break;
            case "sawMill" when e.ForestExists:
                Slot2.Pulse = true;
                break;
        }
    }

    private static void Warn(InfoSlot slot, string text)
    {
        slot.Pulse = true;
        slot.Text = text;
        slot.Tint = SlotTint.Warning;
    }
}
