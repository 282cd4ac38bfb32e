using Tilewright.Data;
using System.Collections;
using Tilewright.Platform;

namespace Tilewright.Economy;

// Questions and reactions about trains and their tracks.
public sealed partial class BuildManager
{
    /// <summary>Each new station disturbs the houses along every track a little more.</summary>
    public void TrainUnhappinesReaction()
    {
        foreach (var t in Grid.ToArray())
        {
            if (t.CubeClass is not (BuildingClass.Train or BuildingClass.TrainStraight)) continue;
            t.resources += 1;
            // the track now costs its neighbouring homes one more
            t.neighborgReactionGraphic(2, true, -1);
        }
    }

    public float AllTrainUnhappines()
    {
        float sum = 0;
        foreach (var t in Grid)
        {
            if (t.CubeClass is not (BuildingClass.Train or BuildingClass.TrainStraight or BuildingClass.TrainStation)) continue;
            foreach (var n in t.neigbors)
                if (n.CubeClass is BuildingClass.House or BuildingClass.Office) sum += n.bigVersion ? 2 : 1;
        }
        return sum;
    }

    /// <summary>Trains vanish for a moment while a station appears under them.</summary>
    public void DrivingTrainReset()
    {
        foreach (var train in Scene.FindWithTag("train").ToList())
            StartRoutine(trainTempGone(train));
    }

    private IEnumerator trainTempGone(SceneObject train)
    {
        train.SetActive(false);
        yield return Wait.ForSeconds(1.5f);
        if (!train.IsDestroyed) train.SetActive(true);
    }
}
