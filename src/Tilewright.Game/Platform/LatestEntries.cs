namespace Tilewright.Platform;

/// <summary>Records kept for tests and diagnostics in a process that may run for days: the latest entries only.</summary>
public static class LatestEntries
{
    /// <summary>Adds <paramref name="item"/>, keeping at least the latest <paramref name="kept"/>; the older ones go in one
    /// block once twice as many stand, so an add costs no copy of the whole list.</summary>
    public static void AddKeepingLatest<T>(this List<T> list, T item, int kept)
    {
        list.Add(item);
        if (list.Count >= 2 * kept) list.RemoveRange(0, list.Count - kept);
    }
}
