/*
 * Steps the harness one play frame at a time, opens a record for each car when it is first seen,
 * updates it every frame, and moves it to the ended list once the car is destroyed.
 */
using Tilewright.Tests.Harness;
using Tilewright.World;

namespace Tilewright.Tests.World;

/// <summary>Follows every car of a running town frame by frame, keeping a record of each until it is gone.</summary>
internal static class CarWatch
{
    /// <summary>
    /// The frame callback's changes reach the stored record only if T is a reference type; a struct
    /// would be changed as a copy.
    /// </summary>
    public static (List<T> ended, List<T> alive) Drive<T>(GameHarness s, float seconds, Func<movescript, T> start, Action<movescript, T> frame)
    {
        var trips = new Dictionary<movescript, T>();
        var ended = new List<T>();
        for (float t = 0; t < seconds; t += GameHarness.PlayFrame)
        {
            s.Run(GameHarness.PlayFrame);
            foreach (var car in s.Scene.FindComponents<movescript>().Where(v => !v.Object.IsDestroyed && v.Object.Tag == "car"))
            {
                if (!trips.TryGetValue(car, out var trip)) trips[car] = trip = start(car);
                frame(car, trip);
            }
            foreach (var gone in trips.Keys.Where(k => k.Object.IsDestroyed).ToList())
            {
                ended.Add(trips[gone]);
                trips.Remove(gone);
            }
        }
        return (ended, trips.Values.ToList());
    }
}
