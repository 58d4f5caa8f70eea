using System.Reflection;
using Starfall.Platform.Objects;

namespace Starfall.Tests.Scenes;

/// <summary>The game's shared tables (orbits, styles, part offsets) cannot be overwritten by whoever reads them.</summary>
public sealed class SharedTablesTests
{
    private static readonly Type[] Mutable = [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>)];

    [Fact]
    public void NoStaticTableOutsideItsOwnClassCanBeChanged()
    {
        var found = new List<string>();
        foreach (var assembly in new[] { typeof(StarfallGame).Assembly, typeof(GameObject).Assembly })
            foreach (var type in assembly.GetTypes())
            {
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.IsPrivate || field.IsLiteral || field.Name.Contains('<')) continue;
                    var t = field.FieldType;
                    if (!field.IsInitOnly || IsMutable(t)) found.Add($"{type.FullName}.{field.Name} ({t.Name})");
                    // A read-only face over an array or a list can be cast back and written through.
                    else if (t.IsInterface && !type.ContainsGenericParameters && field.GetValue(null) is object value && IsMutable(value.GetType()))
                        found.Add($"{type.FullName}.{field.Name} (a {value.GetType().Name} behind {t.Name})");
                }
            }
        Assert.Empty(found);
    }

    private static bool IsMutable(Type t) => t.IsArray || (t.IsGenericType && Array.IndexOf(Mutable, t.GetGenericTypeDefinition()) >= 0);
}
