using System.Globalization;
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

    public static BuildChoiceInfo For(string type, ChoiceEconomy eco, ChoiceWords w)
    {
        var info = new BuildChoiceInfo();
        info.Fill(type, eco, w);
        info.CostIn(w, type);
        info.ApplyWarnings(type, eco);
        return info;
    }

    private void Set(string nameKey, int picture, (string icon, string text, SlotTint tint) s1,
        (string icon, string text, SlotTint tint) s2, (string icon, string text, SlotTint tint)? s3, string cost)
    {
        NameKey = nameKey;
        PictureIndex = picture;
        (Slot1.Icon, Slot1.Text, Slot1.Tint) = s1;
        (Slot2.Icon, Slot2.Text, Slot2.Tint) = s2;
        if (s3 is { } third) (Slot3.Icon, Slot3.Text, Slot3.Tint) = third;
        Slot3.Shown = s3 != null;
        CostLine = cost;
    }

    // The cost line is paid in gold, except where its word says food or energy.
    private void CostIn(ChoiceWords w, string k) => CostIcon = CostLine == "" ? "" : k switch
    {
        "Appartment" => w.FoodIcon,
        "TownHall" => w.EnergyIcon,
        _ => w.GoldIcon,
    };

    private void Fill(string k, ChoiceEconomy e, ChoiceWords w)
    {
        // the first slot keeps the gain colour unless a warning turns it red
        const SlotTint G = SlotTint.Gain, N = SlotTint.Plain;
        int h = e.Hotels;
        string gold = w.Gold;
        switch (k)
        {
            case "House":
                Set("House", 0, (w.PopulationIcon, "+2", G), (w.FoodIcon, "-2", N), (w.EnergyIcon, "-1", N), "");
                break;
            case "Energy":
                // titled by the building, not its class ("Power Plant", not "Energy")
                Set("Energy Plant", 1, (w.GoldIcon, "-" + (h + 2), G), (w.SadIcon, "-", N), (w.EnergyIcon, "+10", G), "- 2 " + gold);
                break;
            case "Farm":
                Set("Farm", 2, (w.GoldIcon, "-2", G), (w.FoodIcon, "+5", G), (w.EnergyIcon, "-1", N), "- 2 " + gold);
                break;
            case "Shop":
                int v = e.ShopsBuilt switch { 0 => 3, 1 => 2, 2 => 1, _ => 0 };
                Set("Shop", 3, (w.GoldIcon, "+" + (v + h), G), (w.HappyIcon, "+", G), (w.EnergyIcon, "-1", N), "+" + v + " " + gold);
                break;
            case "Office":
                Set("Office", 4, (w.GoldIcon, "+2", G), (w.SadIcon, "-", N), (w.EnergyIcon, "-1", N), "+ 2 " + gold);
                break;
            case "Industrie":
                Set("Factory", 5, (w.GoldIcon, "", G), (w.SadIcon, "-", N), (w.EnergyIcon, "-1", N), "+ 2 " + gold);
                int c = 2 - h;
                if (c > 0) Slot1.Text = "+" + c;
                else if (c == 0) Slot1.Text = "-";
                else if (e.Gold + c < 0) Warn(Slot1, Num(e.Gold + c));
                else Slot1.Text = Int(c);
                break;
            case "Park":
                Set("Park", 6, (w.GoldIcon, Int(h - 3), G), (w.HappyIcon, "+", G), null, "- 3 " + gold);
                break;
            case "Appartment":
                Set("Appartment", 7, (w.PopulationIcon, "+4", G), (w.FoodIcon, "-4", N), (w.EnergyIcon, "-2", N), "- 4 " + w.Food);
                break;
            case "Big Office":
                Set("Big Office", 8, (w.GoldIcon, "+4", G), (w.SadIcon, "-", N), (w.EnergyIcon, "-2", N), "+ 4 " + gold);
                break;
            case "Hotel":
                Set("Hotel", 9, (w.GoldIcon, "", G), (w.FoodIcon, "-4", N), (w.EnergyIcon, "-2", N), "");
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
            case "WindPark":
                Set("WindPark", 10, (w.GoldIcon, "-4", G), (w.EnergyIcon, "+5", N), null, "- 4 " + gold);
                break;
            case "Forest":
                Set("Forest", 11, (w.GoldIcon, "-3", G), (w.HappyIcon, "+", G), (w.WoodIcon, "+", G), "- 3 " + gold);
                break;
            case "SawMill":
                Set("SawMill", 12, (w.GoldIcon, "+2", G), (w.WoodIcon, "!", e.ForestExists ? N : SlotTint.Warning),
                    (w.EnergyIcon, "-2", N), "+ 2 " + gold);
                Slot2.IconRed = !e.ForestExists;
                break;
            case "TrainStation":
                Set("TrainStation", 13, (w.GoldIcon, "+", G), (w.SadIcon, "-", N), (w.EnergyIcon, "-2", N), "x2 " + gold);
                break;
            case "TownHall":
                Set("TownHall", 14, (w.SadIcon, "-" + e.TownhallPenalty, G), (w.FoodIcon, "-4", N), (w.EnergyIcon, "-2", N),
                    "-2 " + w.Energy);
                break;
            default:
                Known = false;
                break;
        }
    }

    private void ApplyWarnings(string k, ChoiceEconomy e)
    {
        float T = e.Gold, F = e.Food, E = e.Energy;
        int h = e.Hotels;
        switch (k)
        {
            case "House":
                if (E <= 0) Warn(Slot3, Num(1 - E));
                if (F <= 1) Warn(Slot2, Num(1 - F));
                break;
            case "Energy":
                if (T < h + 2)
                {
                    var shortfall = Num(h + 2 - T);
                    Warn(Slot1, shortfall == "0" ? "-" : shortfall);
                }
                break;
            case "Farm":
                if (E <= 0) Warn(Slot3, Num(1 - E));
                if (T < 2) Warn(Slot1, Num(2 - T));
                break;
            case "Shop" or "Office" or "Industrie":
                if (E <= 0) Warn(Slot3, Num(1 - E));
                break;
            case "Park":
                if (T - 3 + h < 0) Warn(Slot1, Num(T - 3 + h));
                break;
            case "Appartment":
                if (E < 2) Warn(Slot3, Num(2 - E));
                if (F < 4) Warn(Slot2, Num(4 - F));
                if (e.HousesLeft < 2) Warn(Slot1, "!");
                break;
            case "Big Office" or "TrainStation":
                if (E < 2) Warn(Slot3, Num(2 - E));
                break;
            case "Hotel" or "TownHall":
                if (E < 2) Warn(Slot3, Num(2 - E));
                if (F < 4) Warn(Slot2, Num(4 - F));
                break;
            case "WindPark":
                if (T < 4) Warn(Slot1, Num(4 - T));
                break;
            case "Forest":
                if (T < 3) Warn(Slot1, Num(3 - T));
                break;
            case "SawMill":
                if (E < 1) Warn(Slot3, Num(1 - E));
                if (e.ForestExists) Slot2.Pulse = true;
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
