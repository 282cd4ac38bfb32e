/*
 * Estimates what the previewed building would change and shows it to the player.
 * HoverReactionRules gathers the managers' state into PreviewInputs; EstimatePreview picks a
 * section, adds up energy, food, gold, population and happiness in a PreviewTally, and then
 * corrects the sum for power running out or coming back. The farm and the saw mill have helpers of
 * their own because their result depends on what else stands around. The tally's icons go to the
 * neighbouring tiles and its totals to the resource preview.
 */
using Tilewright.Data;

namespace Tilewright.Tiles;

// The estimate of what a previewed build would change. It has rules of its own: the real effect
// comes from the recount after the build, so this is a guide for the player, not a simulation.
public sealed partial class CubeSellection
{
    /// <summary>Shows the preview icons over the neighbours and hands the estimate to the resource preview.</summary>
    internal void HoverReactionRules()
    {
        var gm = _gameManager;
        var bm = _buildManager;
        var chosen = bm.currentBuildingScript;
        if (chosen == null || bm.currentObjectToBuild == null) return;
        // Without a grid builder the list is empty, and the income lost or regained through power
        // then comes to 0.
        var grid = (IReadOnlyList<CubeSellection>?)_GridBuilder?.currentCubesellections ?? Array.Empty<CubeSellection>();

        var estimate = EstimatePreview(new PreviewInputs
        {
            PreviewName = bm.currentObjectToBuild.Name,
            ChosenClass = chosen.CubeClass,
            ChosenCost = chosen.buildingCost,
            ChosenResources = chosen.resources,
            ChosenBasicHappiness = chosen.BasicHappyness,
            Neighbours = neigbors,
            Grid = grid,
            EnergyOutput = gm.energyOutput,
            CurrentEnergy = gm.currentEnergy,
            CurrentHotelProfit = gm.currentHotelProfit,
            TownhallCount = gm.townhallCount,
            CurrentHappiness = gm.currentHappyness,
            HotelCount = bm.countBuildingTypes(BuildingClass.Hotel),
            ShopsBuilt = bm.numberOfshopsBuild,
            TrainUnhappiness = chosen.CubeClass == BuildingClass.TrainStation ? bm.AllTrainUnhappines() : 0,
            TownhallPenalty = gm.townhallHoverBuildEffect(),
            EnergyUnhappiness = gm.HoverEnergyUnhappyness,
            Rules = Rules,
        });

        // Icons 3, 5 and 7 show the amount worked out by the estimate; the others show the mood
        // change that MoodChange finds for that tile.
        foreach (var (tile, icon, amount) in estimate.Icons)
            tile.neighborgReactionGraphic(icon, false, icon is 3 or 5 or 7 ? amount : MoodChange(tile, chosen.CubeClass));
        if (hoverObject != null) ResourcePreview?.AttachReaction(hoverObject, chosen);
        // Happiness is passed as the new total, the other four as changes: an estimate of +2 at a
        // current 10 is handed over as 12. A city challenge skips this update.
        if (!gm.cityChallance)
            ResourcePreview?.updateUI(estimate.Energy, estimate.Food, estimate.Gold, estimate.Population,
                estimate.Happiness + gm.currentHappyness);
    }

    /// <summary>The five changes of a previewed build, section by section in a fixed order.</summary>
    public static PreviewChanges EstimatePreview(PreviewInputs p)
    {
        var rules = p.Rules;
        var t = new PreviewTally();
        int h = p.HotelCount;
        var around = p.Neighbours;
        var section = Section(p);
        var effects = rules.PreviewEffectsOf(section);
        // Happiness the new building would get from its neighbours, worked out as if it had power
        // and food. It is added before the switch, so the cases must add to H and not assign it.
        if (rules.PreviewOwnHappiness.TryGetValue(section, out var own))
            t.H += HappinessRules.Of(own.Class, own.Big, 0, false, false, around, rules, rules.PreviewIgnored(section)).Total;

        // Cases that set a value with a plain assignment do so before the neighbours are applied;
        // an assignment after the loop would wipe out what they added. A section without a case
        // keeps only its own happiness and the corrections below the switch.
        switch (section)
        {
            case "House_Build":
                t.E = -1; t.F = -2; t.P = 2;
                break;
            case "Apparment_build":
            case "Townhall_build":
                t.F -= 4; t.E -= 2; t.P += 4;
                if (section == "Townhall_build") t.H -= p.TownhallPenalty;
                break;
            case "Industrie_Build":
                t.G = p.ChosenResources; t.E -= 1; t.H -= 1;
                foreach (var n in around) t.Apply(effects, n);
                // One gold less for each hotel counted: with 3 hotels, a factory whose resources
                // are 5 starts from 2 before its neighbours' effects. Parks and shops add the same
                // count instead.
                t.G -= h;
                break;
            case "Energy_Build":
                t.G -= p.ChosenCost; t.E += p.EnergyOutput; t.H -= 2;
                foreach (var n in around) t.Apply(effects, n);
                t.G -= h;
                break;
            case "Office_Build":
            case "Big office_build":
                t.G += p.ChosenResources; t.E -= section == "Office_Build" ? 1 : 2;
                foreach (var n in around) t.Apply(effects, n);
                break;
            case "Park_Build":
                t.H += p.ChosenBasicHappiness; t.G -= p.ChosenCost;
                foreach (var n in around) t.Apply(effects, n);
                t.G += h;
                break;
            case "Farm_Build":
                FarmPreview(p, t, effects);
                break;
            case "Shop_Build":
                // Must match ShopIncome, which sets what the shop really earns: 3, 2, 1, then
                // nothing.
                t.G += p.ShopsBuilt switch { 0 => 3, 1 => 2, 2 => 1, _ => 0 };
                t.E -= 1;
                foreach (var n in around) t.Apply(effects, n);
                t.G += h;
                break;
            case BuildingClass.Hotel:
                t.E -= 2; t.P += 4; t.F -= 4; t.G = p.CurrentHotelProfit - 2;
                break;
            case BuildingClass.Forest:
                t.G -= p.ChosenCost; t.H += p.ChosenBasicHappiness;
                foreach (var n in around) t.Apply(effects, n);
                break;
            case BuildingClass.TrainStation:
                t.E -= 2;
                foreach (var n in around) t.Apply(effects, n);
                // HoverReactionRules fills this value only when a station is chosen and passes 0
                // otherwise.
                t.H -= p.TrainUnhappiness;
                break;
            case BuildingClass.SawMill:
                SawMillPreview(p, t, effects);
                break;
            case BuildingClass.WindPark:
                t.E += 5; t.G -= p.ChosenCost;
                break;
        }

        // every standing town hall makes each new building cost happiness
        if (p.PreviewName != "Townhall_build" && p.TownhallCount >= 1) t.H -= p.TownhallCount;

        // Exactly 0 counts as being without power. With 1 energy left, a hotel's -2 gives -1 and
        // takes the first branch; at -5, a wind park's +5 gives 0 and does so too.
        float after = t.E + p.CurrentEnergy;
        if (after <= 0)
        {
            if (p.ChosenClass == BuildingClass.House) t.H -= 1;
            // The mood drop is counted only when this build uses up the last energy, not when the
            // power was already gone.
            if (p.CurrentEnergy > 0 && p.EnergyUnhappiness(t.E, true) is > 0 and var sad) t.H -= sad;
            // Gains are dropped first and costs kept, then the income of the level is taken off.
            // With an income of 12, a gain of 4 becomes -12 and a cost of -5 becomes -17.
            t.G = Math.Min(t.G, 0);
            t.G -= Income(p);
        }
        else if (t.E > 0 && p.CurrentEnergy <= 0)
        {
            // Power returns only if this build supplies energy and lifts the total above 0: from
            // -2, a wind park's +5 gives 3, which brings back the mood and the income.
            if (p.EnergyUnhappiness(t.E, false) is > 0 and var glad) t.H += glad;
            t.G += Income(p);
        }

        return t.Result();
    }

    /// <summary>Most sections are keyed by the preview's name, the rest by the chosen class.</summary>
    private static string Section(PreviewInputs p) => p.PreviewName switch
    {
        "House_Build" or "Apparment_build" or "Industrie_Build" or "Energy_Build" or "Office_Build" or "Big office_build"
            or "Park_Build" or "Farm_Build" or "Shop_Build" or "Townhall_build" => p.PreviewName,
        _ => p.ChosenClass,
    };

    /// <summary>A farm's own food rule: pollution caps it, neighbouring farms add to it.</summary>
    private static void FarmPreview(PreviewInputs p, PreviewTally t, IReadOnlyList<NeighbourRule> effects)
    {
        // F is assigned again when a polluter turns up, so the joined farms are added in a second
        // pass; otherwise a polluter late in the list would erase their share.
        t.G = -p.ChosenCost; t.F = FarmRules.Food; t.E = -1;
        bool polluted = false;
        foreach (var n in p.Neighbours)
        {
            if (t.Apply(effects, n)) continue;
            if (p.Rules.Polluters.Contains(n.CubeClass) && !polluted) { t.F = FarmRules.PollutedFood; polluted = true; }
        }
        bool counted = false;
        foreach (var n in p.Neighbours)
        {
            if (n.CubeClass != BuildingClass.Farm) continue;
            // The new farm's own bonus for joining, given once and only when it is clean. Two
            // clean farms beside a clean one give Food plus three times JoinedFarm: one for itself
            // and one for each neighbour.
            if (!polluted && !counted) { t.F += FarmRules.JoinedFarm; counted = true; }
            // This part depends on the neighbour's own pollution, so it counts even when the new
            // farm is polluted.
            if (!n.hasPolution) t.F += FarmRules.JoinedFarm;
        }
    }

    /// <summary>Only the first forest pays; with one, the stations around pay too.</summary>
    private static void SawMillPreview(PreviewInputs p, PreviewTally t, IReadOnlyList<NeighbourRule> effects)
    {
        t.E -= 2;
        bool forest = false;
        foreach (var n in p.Neighbours)
        {
            // Further forests give neither gold nor an icon. Two forests and one station give 2 +
            // 2 = 4 gold from this method's own rules.
            if (n.CubeClass == BuildingClass.Forest) { if (!forest) { forest = true; t.Icons.Add((n, 3, 2)); t.G += 2; } }
            else t.Apply(effects, n);
        }
        // A second pass, because a station may come before the forest in the neighbour list.
        if (forest)
            foreach (var n in p.Neighbours)
                if (n.CubeClass == BuildingClass.TrainStation) { t.Icons.Add((n, 3, 2)); t.G += 2; }
    }

    /// <summary>Income of every building that stops earning without power.</summary>
    private static float Income(PreviewInputs p)
    {
        // Sums over the whole grid and not just the neighbours, since power is shared by the
        // level; classes the rules list as ignored for income are left out.
        var ignored = p.Rules.PreviewIgnored(GameRules.IncomeSection);
        float sum = 0;
        foreach (var t in p.Grid)
            if (!ignored.Contains(t.CubeClass)) sum += IncomeRules.Of(t, p.CurrentHotelProfit, p.Rules);
        return sum;
    }
}
