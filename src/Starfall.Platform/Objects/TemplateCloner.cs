using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Starfall.Platform.Objects;

/// <summary>
/// After a shallow copy, points every field that referred into the template at the matching copy,
/// so a cloned robot block's drone field names the clone's drone, not the template's.
/// </summary>
internal static class TemplateCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldsByType = new();

    // Components are the game's own classes, and the game's assemblies are kept whole when compiled natively
    // (nothing of them is trimmed), so their fields and their lists' constructors are all there to reflect on.
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "The game's assemblies are not trimmed.")]
    public static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            if (map.TryGetValue(value, out var mapped))
            {
                field.SetValue(copy, mapped);
            }
            else if (value is IList list && IsObjectList(field.FieldType))
            {
                var fresh = field.FieldType.IsArray
                    ? Array.CreateInstanceFromArrayType(field.FieldType, list.Count)
                    : (IList)Activator.CreateInstance(field.FieldType)!;
                for (int i = 0; i < list.Count; i++)
                {
                    var item = list[i];
                    var to = item is not null && map.TryGetValue(item, out var m) ? m : item;
                    if (fresh is Array arr) arr.SetValue(to, i); else fresh.Add(to);
                }
                field.SetValue(copy, fresh);
            }
        }
    }

    private static bool IsObjectList(Type t)
    {
        Type? element = t.IsArray ? t.GetElementType()
            : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;
        return element is not null && (typeof(Component).IsAssignableFrom(element) || element == typeof(GameObject) || element == typeof(Transform));
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The game's assemblies are not trimmed.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The game's assemblies are not trimmed.")]
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldsByType)
        {
            if (fieldsByType.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.IsInitOnly || !f.FieldType.IsValueType) list.Add(f);
            var result = list.ToArray();
            fieldsByType[type] = result;
            return result;
        }
    }
}
