namespace Starfall.Caches;

/// <summary>
/// A first start paints pictures and makes sounds whose working buffers are many times the size of what is
/// kept (a tune's voices, a backdrop's float layers). Left to the collector's own pace, the garbage of one
/// piles onto the next and the process grows to hold them all; so each big piece of work, once stored, gives
/// its buffers back before the next one is made.
/// </summary>
internal static class WorkingSet
{
    /// <summary>Work that keeps this many bytes or more made several times as many along the way.</summary>
    public const long Big = 1 << 20;

    public static void GiveBack(long kept)
    {
        if (kept >= Big) GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
