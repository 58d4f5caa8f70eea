/*
 * Builds a colony and a system record for tests that need every field to hold a telling value.
 * Fill gives each public field numbered values by reflection, and Planet and Space then overwrite
 * chosen fields with values that are hard to carry through text. That order matters, since Fill
 * would overwrite anything set before it.
 */
using System.Reflection;
using Starfall.Records;

namespace Starfall.Tests.Records;

/// <summary>Records with every field away from its new-record value, each number different, and the awkward values in place.</summary>
public static class SampleRecords
{
    /// <summary>Needs escaping in XML, leading and trailing blanks, a carriage return, a tab and letters outside ASCII.</summary>
    public const string AwkwardText = " <a & \"b\" 'c'>\r\n\tÜñ ключ 별 ";

    public static PlanetXML Planet()
    {
        var planet = Fill(new PlanetXML());
        planet.noneat = -7;
        // An hour of the day: one outside 0 to 23 is brought into range as the file loads.
        planet.hour = 17;
        planet.percent = 500f;
        planet.metal = float.PositiveInfinity;
        planet.organic = float.NegativeInfinity;
        // NaN is not equal to itself under ==, and the -0.0 below equals 0, so a plain ==
        // comparison would misjudge both.
        planet.fuel = float.NaN;
        planet.o2 = 0.1f;
        planet.energy = 1e20f;
        planet.golod = float.Epsilon;
        planet.sleep = -0.0f;
        planet.crazy = 1f / 3f;
        planet.addmetal[1] = float.MaxValue;
        // Null and the empty string stand side by side because a save must keep them apart.
        planet.rstate = ["ready", null, AwkwardText];
        planet.dstate = [null, "", "charge"];
        return planet;
    }

    public static SpaceXML Space()
    {
        var space = Fill(new SpaceXML());
        space.radiuses[2] = -1;
        space.pcolorsR[0] = float.NaN;
        space.pcolorsG[5] = float.NegativeInfinity;
        space.suncolors[1] = 0.999f;
        space.pnames = ["Ониала", null, "Oran III", AwkwardText, "Вра VIИ", ""];
        space.sname = "Eaanet L34.2";
        return space;
    }

    private static T Fill<T>(T record)
    {
        // One counter runs through all fields, so numbers do not repeat from one array to the
        // next. An added field shifts the values of those after it.
        int next = 1;
        foreach (FieldInfo field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Arrays are filled in place and keep the length the record gave them. A text that is
            // still null matches no array pattern and reaches the default, where its declared type
            // decides.
            switch (field.GetValue(record))
            {
                case int[] ints:
                    // The first values are 1 × 31 - 250 = -219 and then -188, so early entries are
                    // negative and later ones positive.
                    for (int i = 0; i < ints.Length; i++) ints[i] = next++ * 31 - 250;
                    break;
                case float[] floats:
                    for (int i = 0; i < floats.Length; i++) floats[i] = next++ * 1.37f - 40f;
                    break;
                case bool[] bools:
                    for (int i = 0; i < bools.Length; i++) bools[i] = (next++ % 3) != 0;
                    break;
                case string?[] strings:
                    for (int i = 0; i < strings.Length; i++) strings[i] = $"text {next++}";
                    break;
                default:
                    field.SetValue(record, Scalar(field.FieldType, next++));
                    break;
            }
        }
        return record;
    }

    /// <summary>
    /// The branches share no common type, so each is boxed as it is: an int stays an int, as
    /// FieldInfo.SetValue needs for an int field.
    /// </summary>
    private static object Scalar(Type type, int n) =>
        type == typeof(int) ? n * 31 - 250
        : type == typeof(float) ? n * 1.37f - 40f
        : type == typeof(bool) ? true
        : type == typeof(string) ? $"text {n}"
        : throw new NotSupportedException($"No sample value for a {type.Name} field.");
}
