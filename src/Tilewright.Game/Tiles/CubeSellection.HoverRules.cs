namespace Tilewright.Tiles;

// The estimate of what a previewed build would change. It has rules of its own: the real effect
// comes from the recount after the build, so this is a guide for the player, not a simulation.
public sealed partial class CubeSellection
{
    /// <summary>Shows the preview icons over the neighbours and hands the estimate to the resource preview.</summary>
    internal void HooverReactionRules()
    {
        var gm = _gameManager;
        var bm = _buildManager;
        var chosen = bm.currentBuildingScript;
        if (chosen == null || bm.currentObjectToBuild == null) return;
        var grid = (IReadOnlyList<CubeSellection>?)_GridBuilder?.currentCubesellections ?? Array.Empty<CubeSellection>();

        var estimate = EstimatePreview(new PreviewInputs
        {
            PreviewName = bm.currentObjectToBuild.Name,
            ChosenClass = chosen.CubeClass,
            ChosenCost = chosen.buildingCost,
            ChosenResources = chosen.resources,
            ChosenBasicHappyness = chosen.BasicHappyness,
            Neighbours = neigbors,
            Grid = grid,
            EnergyOutput = gm.energyOutput,
            CurrentEnergy = gm.currentEnergy,
            CurrentHotelProfit = gm.currentHotelProfit,
            TownhallCount = gm.townhallCount,
            CurrentHappyness = gm.currentHappyness,
            HotelCount = bm.countBuildingTypes("Hotel"),
            ShopsBuilt = bm.numberOfshopsBuild,
            TrainUnhappiness = chosen.CubeClass == "Train Station" ? bm.AllTrainUnhappines() : 0,
            TownhallPenalty = gm.townhallHoverBuildEffect(),
            EnergyUnhappiness = gm.HoverEnergyUnhappyness,
        });

        foreach (var (tile, icon) in estimate.Icons) tile.neighborgReactionGraphic(icon, false);
        if (hoverObject != null) _preview?.AttachReaction(hoverObject, chosen);
        if (!gm.cityChallance)
            _preview?.updateUI(estimate.Energy, estimate.Food, estimate.Gold, estimate.Population,
                estimate.Happiness + gm.currentHappyness);
    }

    private static bool IsTrain(string c) => c is "Train" or "TrainStraight" or "Train Station";

    private static bool Goods(CubeSellection n) => n.CubeClass is "Shop" or "Park" or "Farm" or "Forest";

    /// <summary>What a neighbour costs a new home or office; the big kinds (m = 2) feel all but a power plant twice.</summary>
    private static float Disturbance(CubeSellection n, int m, bool officesToo)
    {
        var c = n.CubeClass;
        if (c is "Industrie" or "Harbor" or "Construction" or "SawMill" || (officesToo && c == "Office")) return -m;
        if (c == "Energy") return -2;
        if (IsTrain(c)) return -m * n.resources;
        return c == "Trafic" ? -m : 0;
    }

    /// <summary>The five changes of a previewed build, section by section in a fixed order.</summary>
    public static PreviewChanges EstimatePreview(PreviewInputs p)
    {
        float E = 0, F = 0, G = 0, P = 0, H = 0;
        var icons = new List<(CubeSellection, int)>();
        int h = p.HotelCount;
        var around = p.Neighbours;

        switch (p.PreviewName)
        {
            case "House_Build":
                foreach (var n in around) H += Goods(n) ? 1 : Disturbance(n, 1, officesToo: true);
                E = -1; F = -2; P = 2;
                break;
            case "Apparment_build":
                F -= 4; E -= 2; P += 4;
                foreach (var n in around) H += Goods(n) ? 1 : Disturbance(n, 2, officesToo: true);
                break;
            case "Industrie_Build":
                G = p.ChosenResources; E -= 1; H -= 1;
                foreach (var n in around)
                {
                    var c = n.CubeClass;
                    if (c is "House" or "Office" or "Shop" or "Hotel" or "SawMill") { icons.Add((n, 2)); H -= n.bigVersion ? 2 : 1; }
                    else if (c == "Farm") { icons.Add((n, 5)); F -= 2; }
                    else if (c is "Train Station" or "Construction") G += 2;
                }
                G -= h;
                break;
            case "Energy_Build":
                G -= p.ChosenCost; E += p.EnergyOutput; H -= 2;
                foreach (var n in around)
                {
                    var c = n.CubeClass;
                    if (c is "House" or "Office" or "Shop" or "Hotel" or "SawMill") { icons.Add((n, 2)); H -= 2; }
                    else if (c == "Farm") { icons.Add((n, 5)); F -= 2; }
                }
                G -= h;
                break;
            case "Office_Build":
            case "Big office_build":
                int m = p.PreviewName == "Office_Build" ? 1 : 2;
                G += p.ChosenResources; E -= m;
                foreach (var n in around)
                {
                    if (n.CubeClass == "House") { icons.Add((n, 2)); H -= n.bigVersion ? 2 : 1; }
                    else H += Disturbance(n, m, officesToo: false);
                }
                break;
            case "Park_Build":
                H += p.ChosenBasicHappyness; G -= p.ChosenCost;
                foreach (var n in around)
                    if (n.CubeClass is "House" or "Shop") { icons.Add((n, 1)); H += 1; }
                G += h;
                break;
            case "Farm_Build":
                (G, F, E, H) = FarmPreview(p, icons);
                break;
            case "Shop_Build":
                G += p.ShopsBuilt switch { 0 => 3, 1 => 2, 2 => 1, _ => 0 };
                E -= 1;
                foreach (var n in around)
                {
                    var c = n.CubeClass;
                    if (c == "House") { icons.Add((n, 1)); H += 1; }
                    else if (c is "Park" or "Forest") H += 1;
                    else if (c is "Industrie" or "Harbor" or "Construction") H -= 1;
                    else if (c == "Energy") H -= 2;
                }
                G += h;
                break;
            case "Townhall_build":
                F -= 4; E -= 2; P += 4;
                foreach (var n in around)
                {
                    var c = n.CubeClass;
                    if (c is "Park" or "Forest") H += 1;
                    else if (c is "Energy" or "Industrie" or "Harbor" or "Construction" or "SawMill") H -= 1;
                }
                H -= p.TownhallPenalty;
                break;
            default:
                (E, F, G, P, H) = ByClass(p, icons);
                break;
        }

        // every standing town hall makes each new building cost happiness
        if (p.PreviewName != "Townhall_build" && p.TownhallCount >= 1) H -= p.TownhallCount;

        float after = E + p.CurrentEnergy;
        if (after <= 0)
        {
            if (p.ChosenClass == "House") H -= 1;
            if (p.CurrentEnergy > 0 && p.EnergyUnhappiness(E, true) is > 0 and var sad) H -= sad;
            G = Math.Min(G, 0);
            G -= Income(p.Grid);
        }
        else if (E > 0 && p.CurrentEnergy <= 0)
        {
            if (p.EnergyUnhappiness(E, false) is > 0 and var glad) H += glad;
            G += Income(p.Grid);
        }

        return new PreviewChanges(E, F, G, P, H, icons);
    }

    /// <summary>The sections keyed by the chosen class rather than by the preview's name.</summary>
    private static (float E, float F, float G, float P, float H) ByClass(PreviewInputs p, List<(CubeSellection, int)> icons)
    {
        float E = 0, F = 0, G = 0, P = 0, H = 0;
        switch (p.ChosenClass)
        {
            case "Hotel":
                E -= 2; P += 4; F -= 4; G = p.CurrentHotelProfit - 2;
                foreach (var n in p.Neighbours)
                {
                    var c = n.CubeClass;
                    if (c is "Park" or "Forest") H += 1;
                    else if (c is "Industrie" or "Harbor" or "Construction" or "SawMill" or "Energy") H -= 2;
                }
                break;
            case "Forest":
                G -= p.ChosenCost; H += p.ChosenBasicHappyness;
                foreach (var n in p.Neighbours)
                {
                    var c = n.CubeClass;
                    if (c is "House" or "Shop" or "Hotel" or "Office") { icons.Add((n, 1)); H += n.bigVersion ? 2 : 1; }
                    else if (c == "SawMill") G += 2;
                }
                break;
            case "Train Station":
                E -= 2;
                foreach (var n in p.Neighbours)
                {
                    var c = n.CubeClass;
                    if (c is "Industrie" or "SawMill") { icons.Add((n, 3)); G += 2; }
                    else if (c is "House" or "Office" or "Hotel") icons.Add((n, 2));
                }
                H -= p.TrainUnhappiness;
                break;
            case "SawMill":
                E -= 2;
                bool forest = false;
                foreach (var n in p.Neighbours)
                {
                    var c = n.CubeClass;
                    if (c == "Forest") { if (!forest) { forest = true; icons.Add((n, 3)); G += 2; } }
                    else if (c is "House" or "Office" or "TownHall" or "Shop") { icons.Add((n, 2)); H -= n.bigVersion ? 2 : 1; }
                    else if (c is "Hotel" or "Energy" or "Industrie") { icons.Add((n, 2)); H -= 2; }
                }
                if (forest)
                    foreach (var n in p.Neighbours)
                        if (n.CubeClass == "Train Station") { icons.Add((n, 3)); G += 2; }
                break;
            case "WindPark":
                E += 5; G -= p.ChosenCost;
                break;
        }
        return (E, F, G, P, H);
    }

    /// <summary>A farm's own food rule: pollution caps it at 3, neighbouring farms add to it.</summary>
    private static (float G, float F, float E, float H) FarmPreview(PreviewInputs p, List<(CubeSellection, int)> icons)
    {
        float G = -p.ChosenCost, F = 5, E = -1, H = 0;
        bool polluted = false;
        foreach (var n in p.Neighbours)
        {
            if (n.CubeClass == "House") { icons.Add((n, 1)); H += 1; }
            else if (n.CubeClass is "Energy" or "Industrie" && !polluted) { F = 3; polluted = true; }
        }
        bool counted = false;
        foreach (var n in p.Neighbours)
        {
            if (n.CubeClass != "Farm") continue;
            if (!polluted && !counted) { F += 2; counted = true; }
            if (!n.hasPolution) F += 2;
        }
        return (G, F, E, H);
    }

    /// <summary>Income of every building that stops earning without power.</summary>
    private static float Income(IReadOnlyList<CubeSellection> grid)
    {
        float sum = 0;
        foreach (var t in grid)
        {
            if (t.CubeClass is "Shop" or "Office") sum += t.resources;
            else if (t.CubeClass is "Industrie" or "SawMill") sum += t.resources + t.extraIncome;
        }
        return sum;
    }
}
