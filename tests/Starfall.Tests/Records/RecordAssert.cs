/*
 * Reflects over the public instance fields of T and stops at the first difference, naming the
 * field, the item index and both values. Properties and private fields go unchecked, as do fields
 * declared only on a type derived from T.
 */
using System.Reflection;

namespace Starfall.Tests.Records;

/// <summary>Compares records field by field, arrays item by item, floats by their bits (NaN and -0 included).</summary>
public static class RecordAssert
{
    public static void FieldsEqual<T>(T expected, T actual)
    {
        foreach (FieldInfo field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? want = field.GetValue(expected);
            object? got = field.GetValue(actual);
            // If just one side is an array, the other being null, the pair falls through to Same
            // and fails there; two nulls pass.
            if (want is Array wantItems && got is Array gotItems)
            {
                Assert.True(wantItems.Length == gotItems.Length, $"{field.Name}: {gotItems.Length} items, expected {wantItems.Length}");
                for (int i = 0; i < wantItems.Length; i++)
                    Assert.True(Same(wantItems.GetValue(i), gotItems.GetValue(i)),
                        $"{field.Name}[{i}]: {Show(gotItems.GetValue(i))}, expected {Show(wantItems.GetValue(i))}");
            }
            else
            {
                Assert.True(Same(want, got), $"{field.Name}: {Show(got)}, expected {Show(want)}");
            }
        }
    }

    /// <summary>
    /// Plain Equals would take 0 and -0 as equal, and any NaN as equal to any other.
    /// </summary>
    private static bool Same(object? a, object? b) => (a, b) switch
    {
        (float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y),
        _ => Equals(a, b),
    };

    private static string Show(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        float f => f.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
