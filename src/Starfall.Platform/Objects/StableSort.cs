using System.Runtime.InteropServices;

namespace Starfall.Platform.Objects;

/// <summary>
/// Insertion sort for the lists the frame re-sorts every frame: they are short and nearly in order already,
/// and unlike List.Sort with a comparer it makes no delegate, so a steady frame allocates nothing.
/// Equal items keep their order.
/// </summary>
internal static class StableSort
{
    public static void Sort<T, TComparer>(List<T> list, TComparer comparer) where TComparer : IComparer<T>
    {
        var span = CollectionsMarshal.AsSpan(list);
        for (int i = 1; i < span.Length; i++)
        {
            var item = span[i];
            int j = i - 1;
            while (j >= 0 && comparer.Compare(span[j], item) > 0)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = item;
        }
    }
}
