using Tilewright.Data;
using Tilewright.Localisation;
using Tilewright.Platform.Ui;
using Tilewright.Screens;
using Tilewright.Tiles;

namespace Tilewright.Economy;

// Build graphics, reaction graphics and the floating resource text.
public sealed partial class GameManager
{
    // graphic templates: the build graphic and the neighbour reaction icons (made by the tile rules)
    // the build graphic has a dark backing, so its white sign and number read over any tile
    public GraphicTemplate buildGraphic = new("buildGraphic", "pill", "icon:star", Theme.Untinted, 56f, 3.5f)
        { TextColour = Theme.InkOnDark, Backing = Theme.Night };
    public GraphicTemplate buildGraphicTurned = new("buildGraphicTurned", "pill", "icon:star", Theme.Untinted, 56f, 3.5f)
        { TextColour = Theme.InkOnDark, Backing = Theme.Night };
    public GraphicTemplate buildNeighbordGraphic = new("buildNeighbordGraphic", "pill", "icon:happy", Theme.Untinted, 44f, 2.6f);
    public GraphicTemplate buildNeighbordGraphic_turned = new("buildNeighbordGraphic_turned", "pill", "icon:happy", Theme.Untinted, 44f, 2.6f);
    public GraphicTemplate hoverNeighbordGraphic = new("hoverNeighbordGraphic", "pill", "icon:happy", Theme.Untinted, 40f, 2.2f);

    /// <summary>Template of the floating resource text (its look is copied) and the parent of the copies.</summary>
    public UiLabel? ResourseTextMessage;
    public UiElement? ResourceTextParent;

    /// <summary>Removes a UI element after a delay of game time.</summary>
    public void RemoveLater(UiElement element, float seconds) =>
        Scene.Scheduler.After(seconds, () => element.Parent?.Remove(element), this);

    public void SetupBuildGraphic(newBuild g, string buildingName, bool positive, bool negative, float amount)
    {
        // a graphic may be filled again: start from its template's look
        g.Colour = g.Template.Backing;
        g.icon.Colour = g.Template.IconColour;
        g.amount.Colour = g.minOrPlus.Colour = g.Template.TextColour;
        // a finished harbour is no menu building: it raises the sign of the power it takes
        string sign = buildingName == BuildingClass.Harbor ? "harbour" : Kinds.OfTemplate(buildingName)?.sign ?? "";
        switch (sign)
        {
            case "farm":
            {
                float food = positive && !negative ? foodOutput + FoodMultiplier
                    : !positive && negative ? foodOutput - FoodPunishment
                    : foodOutput;
                Fill(g, "+", positive ? connectingFarmSign : farmSign, Num(food));
                showNewResource(Text("Food"), food);
                break;
            }
            case "gold":
                Fill(g, "+", GoldSign, Num(amount));
                showNewResource(Text("Gold"), amount);
                break;
            case "hotel":
                Fill(g, amount > 0 ? "+" : "", GoldSign, Num(amount));
                if (currentHotelProfit < 3) Red(g, icon: true);
                showNewResource(Text("Gold"), amount);
                break;
            case "energy":
                Fill(g, "+", NoEnergySign, Num(amount));
                showNewResource(Text("Energy"), amount);
                break;
            case "mood":
                if (amount > 0) Fill(g, "+", HappySign, Num(amount));
                else if (amount < 0)
                {
                    Fill(g, "-", SadSign, Num(amount));
                    Red(g, icon: false);
                }
                else Fill(g, "", HappySign, "0");
                showNewResource(Text("Happiness"), amount);
                break;
            case "happiness":
                Fill(g, "", HappySign, Num(amount));
                showNewResource(Text("Happiness"), amount);
                break;
            case "harbour":
                Fill(g, "-", NoEnergySign, Num(amount));
                Red(g, icon: true);
                showNewResource(Text("Energy") + " - ", amount);
                break;
            case "wood":
                Fill(g, "+", woodSign, "1");
                showNewResource(Text("Wood Avalible"), 1);
                break;
            case "station":
                if (amount > 0) Fill(g, "+", GoldSign, Num(amount));
                else if (amount == 0) Fill(g, "", GoldSign, "0");
                showNewResource(Text("Gold"), amount);
                break;
        }
    }

    /// <summary>A short floating line such as " + 3 Gold"; an amount of 0 shows nothing.</summary>
    public void showNewResource(string resourceText, float amount)
    {
        if (amount == 0) return;
        ResourceTextParent ??= PlayScreen.EnsureResourceTextParent(Scene.Ui);
        var look = ResourseTextMessage;
        var text = amount > 0 ? " + " + Num(amount) + " " + resourceText : Num(amount) + " " + resourceText;
        float height = look?.Height ?? 34;
        var copy = new UiPanel
        {
            Name = "ResourseText", Anchor = Anchor.TopLeft, Y = ResourceTextParent.Children.Count * (height + 6),
            Width = look?.Width ?? 300, Height = height, Colour = Theme.Night, Style = "pill", BlocksPointer = false,
        };
        copy.Add(new UiLabel
        {
            Name = "ResourseTextMessage", Text = text, Anchor = Anchor.Stretch, FontSize = look?.FontSize ?? 22, Bold = true,
            Align = TextAlign.Centre, Colour = amount < 0 ? Theme.LossOnDark : look?.Colour ?? Theme.InkOnDark,
        });
        ResourceTextParent.Add(copy);
        RemoveLater(copy, 2.5f);
    }

    /// <summary>Takes away the floating signs and banners of earlier builds: after an undo they would tell of a
    /// building that is no longer there.</summary>
    public void ClearBuildSigns()
    {
        foreach (var sign in newBuild.All(Scene).ToList()) sign.Remove();
        if (ResourceTextParent != null)
            foreach (var banner in ResourceTextParent.Children.ToList()) ResourceTextParent.Remove(banner);
    }

    /// <summary>Gold reaction over every hotel (after a shop or park makes them earn more): each earns what one
    /// building of the built class adds to the hotel profit.</summary>
    public void hotelEffect(string builtClass)
    {
        float more = Rules.Class(builtClass).HotelProfit;
        foreach (var t in Grid.ToArray())
            if (t.CubeClass == BuildingClass.Hotel) t.neighborgReactionGraphic(3, true, more);
    }

    /// <summary>Power reaction over everything that uses power (after a power plant is built), with the energy it draws;
    /// a tile that draws none has nothing to show.</summary>
    public void everythingGetsPower()
    {
        foreach (var t in Grid.ToArray())
        {
            var rule = Rules.Class(t.CubeClass);
            float draws = rule.EnergyUse * rule.Times(t.bigVersion);
            if (draws > 0 && !Rules.Unpowered.Contains(t.CubeClass)) t.neighborgReactionGraphic(4, true, draws);
        }
    }

    private static string Text(string key) => new LocalisedString(key).value;

    private static void Fill(newBuild g, string sign, string icon, string number)
    {
        // a negative amount carries its own minus; another sign in front would read "- -2"
        if (number.Length > 1 && number[0] == '-') sign = "";
        g.minOrPlus.Text = sign;
        g.icon.Picture = icon;
        g.amount.Text = number;
    }

    private static void Red(newBuild g, bool icon)
    {
        if (icon) g.icon.Colour = LowColour;
        g.amount.Colour = LowColour;
        g.minOrPlus.Colour = LowColour;
    }
}
