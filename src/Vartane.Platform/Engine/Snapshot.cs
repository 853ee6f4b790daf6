namespace Vartane.Platform;

/// <summary>
/// A copy of a list taken before walking it, so the walk may add to or remove from the list; the buffer is kept and
/// grown, never made anew. One walk at a time per snapshot.
/// </summary>
internal sealed class Snapshot<T>
{
    T[] pItems = Array.Empty<T>();
    int pCount;

    public ReadOnlySpan<T> Fill(List<T> aList)
    {
        if (pItems.Length < aList.Count) pItems = new T[Math.Max(aList.Count, pItems.Length * 2)];
        aList.CopyTo(pItems);
        // Drop the references the last, longer copy left behind.
        if (pCount > aList.Count) Array.Clear(pItems, aList.Count, pCount - aList.Count);
        pCount = aList.Count;
        return pItems.AsSpan(0, pCount);
    }
}
