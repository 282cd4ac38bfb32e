using System.Numerics;
using Tilewright.Data;
using Tilewright.Platform.Ui;

namespace Tilewright.Tiles;

// The floating signs over neighbours when something is built or previewed.
public sealed partial class CubeSellection
{
    public const float ReactionSeconds = 2f;
    private static readonly Vector3 CellCentre = new(1.5f, 0f, 1.5f);

    /// <summary>Where floating graphics of this tile appear: the build-effect point of a turned tile, else the cell's centre.</summary>
    internal Vector3 GraphicPoint(bool useBuildEffectLocation) =>
        Object.Position + (useBuildEffectLocation && buildEffectLocation is { } offset ? offset : CellCentre);

    /// <param name="amount">What the reaction costs or brings the tile: happiness with the faces, gold with the coins,
    /// energy with the power signs, the gold a link earns with the link sign. A coin, power or link sign with nothing to
    /// count (0) is shown bare.</param>
    public void neighborgReactionGraphic(int reactionNr, bool buildingEffect, float amount = 0)
    {
        if (CubeClass == BuildingClass.None) return;
        var template = !buildingEffect ? Signs.hoverNeighbordGraphic
            : buildEffectLocation != null ? Signs.buildNeighbordGraphic_turned
            : Signs.buildNeighbordGraphic;
        var graphic = newBuild.Show(Scene, template, GraphicPoint(buildingEffect), ReactionSeconds);
        graphic.amount.Text = "";
        graphic.minOrPlus.Text = "";
        switch (reactionNr)
        {
            case 1:
                SetIcon(graphic, Signs.HappySign, Rgba.Yellow);
                ShowAmount(graphic, amount);
                break;
            case 2:
                graphic.icon.Picture = Signs.SadSign;
                ShowAmount(graphic, amount);
                break;
            case 3: SetIcon(graphic, Signs.GoldSign, Rgba.Yellow); ShowNonZero(graphic, amount); break;
            case 4: SetIcon(graphic, Signs.NoEnergySign, Rgba.Yellow); ShowNonZero(graphic, amount); break;
            case 5:
                // the food the farm loses
                SetIcon(graphic, Signs.farmSign, Rgba.Red);
                ShowNonZero(graphic, -MathF.Abs(amount));
                break;
            case 6: SetIcon(graphic, Signs.NoEnergySign, Rgba.Red); ShowNonZero(graphic, -MathF.Abs(amount)); break;
            case 7: SetIcon(graphic, Signs.GoldSign, Rgba.Red); ShowNonZero(graphic, -MathF.Abs(amount)); break;
            case 8: SetIcon(graphic, Signs.connectingFarmSign, Rgba.Yellow); ShowNonZero(graphic, amount); break;
        }
    }

    /// <summary>What a building of the chosen class next door does to this neighbour's own happiness, by the neighbour's table.</summary>
    internal float MoodChange(CubeSellection neighbour, string chosenClass)
    {
        var row = Rules.HappinessOf(neighbour.CubeClass) is { } own ? NeighbourRule.First(own.Neighbours, chosenClass) : null;
        return row?.Value(neighbour.bigVersion, _buildManager.currentBuildingScript?.bigVersion == true, 0) ?? 0;
    }

    private static void ShowAmount(newBuild graphic, float amount)
    {
        // a face always says how much; a bare face or a lone minus reads as a fault
        graphic.minOrPlus.Text = amount > 0 ? "+" : amount < 0 ? "-" : "";
        graphic.amount.Text = MathF.Abs(amount).ToString("G", System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void ShowNonZero(newBuild graphic, float amount)
    {
        if (amount != 0) ShowAmount(graphic, amount);
    }

    /// <summary>What a neighbour's sign counts when a building of <paramref name="chosen"/>'s kind goes up beside it:
    /// its change of mood, or for a coin or link sign the gold the pair earns as the recount counts it.</summary>
    private float BuildReactionAmount(int reaction, CubeSellection neighbour, CubeSellection? chosen)
    {
        var chosenClass = chosen?.CubeClass ?? "";
        switch (reaction)
        {
            // a station doubles what its factories and saw mills earn
            case 3 when chosenClass == BuildingClass.TrainStation: return neighbour.resources;
            case 8 when neighbour.CubeClass == BuildingClass.TrainStation: return chosen?.resources ?? 0;
            // a saw mill earns only beside a forest; a forest beside a standing mill changes nothing it earns
            case 8 when chosenClass == BuildingClass.SawMill && neighbour.CubeClass == BuildingClass.Forest: return chosen?.resources ?? 0;
            case 3 or 4 or 6 or 7 or 8: return 0;
            default: return MoodChange(neighbour, chosenClass);
        }
    }

    private static void SetIcon(newBuild graphic, string picture, Rgba colour)
    {
        graphic.icon.Picture = picture;
        graphic.icon.Colour = colour;
    }

    /// <summary>Signs over the neighbours of the tile being built on, by the class of the chosen building.</summary>
    public void neightborBuildReaction()
    {
        var script = _buildManager.currentBuildingScript;
        var chosen = script?.CubeClass ?? "";
        if (chosen == BuildingClass.Energy) _gameManager.everythingGetsPower();
        foreach (var n in neigbors)
        {
            int reaction = NeighbourRule.First(Rules.BuildReactionsOf(chosen), n.CubeClass)?.Icon ?? 0;
            if (reaction != 0) n.neighborgReactionGraphic(reaction, true, BuildReactionAmount(reaction, n, script));
        }
    }
}
