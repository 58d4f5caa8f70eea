namespace Starfall.Caches;

/// <summary>
/// A first start paints pictures and makes sounds whose working buffers are many times the size of what is
/// kept (a tune's voices, a backdrop's float layers). Left to the collector's own pace, the garbage of one
/// piles onto the next and the process grows to hold them all; so once a few pictures or sounds have been
/// stored, their buffers are given back before more are made.
/// </summary>
internal static class WorkingSet
{
    /// <summary>Kept bytes made since the last collection that call for one: they made several times as many along the way.</summary>
    public const long Big = 1 << 20;

    private static long made;

    /// <summary>Says that work which keeps <paramref name="kept"/> bytes has been stored.</summary>
    public static void GiveBack(long kept)
    {
        if (Interlocked.Add(ref made, kept) < Big) return;
        Interlocked.Exchange(ref made, 0);
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
