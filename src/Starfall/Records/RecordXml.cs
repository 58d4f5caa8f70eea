using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text;
using System.Xml;

namespace Starfall.Records;

/// <summary>
/// Writes and reads a record's public fields as XML in the layout the framework's XML serialiser gives them, which
/// is the layout of every save on disk: one element a field in declaration order, arrays as items named after
/// their type, null strings and arrays left out, null items marked nil. Reading is as forgiving as that
/// serialiser's: fields in any order, unknown elements skipped, missing ones left as the record's defaults.
/// Walking the fields here spares the game the serialiser, which builds and compiles code for each record type
/// at run time and keeps it resident.
/// </summary>
internal static class RecordXml
{
    private const string SchemaInstance = "http://www.w3.org/2001/XMLSchema-instance";
    private const string Schema = "http://www.w3.org/2001/XMLSchema";

    /// <summary>
    /// The record as a whole document in UTF-8, a null record as a nil root, as the serialiser with the save's
    /// writer settings gave it: indented by two spaces, "\n" between lines, no byte order mark. Written here
    /// rather than through an XML writer, which took most of a save's encoding time.
    /// </summary>
    /// <exception cref="ArgumentException">A text holds a character XML cannot carry.</exception>
    public static byte[] Write<T>(T? record) where T : class
    {
        var xml = new StringBuilder(4096);
        xml.Append("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<").Append(typeof(T).Name)
            .Append(" xmlns:xsi=\"").Append(SchemaInstance).Append("\" xmlns:xsd=\"").Append(Schema).Append('"');
        if (record is null) xml.Append(" xsi:nil=\"true\" />");
        else
        {
            xml.Append(">\n");
            WriteFields(xml, record);
            xml.Append("</").Append(typeof(T).Name).Append('>');
        }
        return Encoding.UTF8.GetBytes(xml.ToString());
    }

    private static void WriteFields<T>(StringBuilder xml, T record) where T : class
    {
        foreach (var field in Fields<T>.All)
        {
            object? value = field.Info.GetValue(record);
            if (value is null) continue;
            if (field.Item is null)
            {
                Element(xml, "  ", field.Info.Name, value);
                continue;
            }
            var items = (Array)value;
            if (items.Length == 0)
            {
                xml.Append("  <").Append(field.Info.Name).Append(" />\n");
                continue;
            }
            xml.Append("  <").Append(field.Info.Name).Append(">\n");
            foreach (object? item in items)
            {
                if (item is null) xml.Append("    <").Append(field.Item).Append(" xsi:nil=\"true\" />\n");
                else Element(xml, "    ", field.Item, item);
            }
            xml.Append("  </").Append(field.Info.Name).Append(">\n");
        }
    }

    private static void Element(StringBuilder xml, string indent, string name, object value)
    {
        string text = Text(value);
        xml.Append(indent).Append('<').Append(name);
        if (text.Length == 0)
        {
            xml.Append(" />\n");
            return;
        }
        xml.Append('>');
        Escaped(xml, text);
        xml.Append("</").Append(name).Append(">\n");
    }

    // As the XML writer escapes text with new lines entitized: a carriage return would otherwise read back as
    // a line feed. A character XML 1.0 cannot hold at all is refused, as the writer refused it.
    private static void Escaped(StringBuilder xml, string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '&': xml.Append("&amp;"); break;
                case '<': xml.Append("&lt;"); break;
                case '>': xml.Append("&gt;"); break;
                case '\r': xml.Append("&#xD;"); break;
                case '\n' or '\t': xml.Append(c); break;
                case < ' ' or '\uFFFE' or '\uFFFF': throw Invalid(c);
                default:
                    if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) xml.Append(c).Append(text[++i]);
                    else if (char.IsSurrogate(c)) throw Invalid(c);
                    else xml.Append(c);
                    break;
            }
        }
    }

    private static ArgumentException Invalid(char c) =>
        new($"'{c}', hexadecimal value 0x{(int)c:X2}, is an invalid character.");

    /// <summary>
    /// Reads the record whose start tag the reader stands on; <paramref name="absent"/> lists the fields the
    /// document has no element for, which keep the record's defaults. Throws <see cref="XmlException"/> for XML
    /// that is not well formed, and <see cref="FormatException"/> or <see cref="OverflowException"/> for a value
    /// that does not fit its field.
    /// </summary>
    public static T Read<T>(XmlReader reader, out IReadOnlyList<FieldInfo> absent) where T : class, new()
    {
        var record = new T();
        var fields = Fields<T>.All;
        var found = new bool[fields.Length];
        if (reader.IsEmptyElement) reader.Skip();
        else ReadFields(reader, record, fields, found);
        var missing = new List<FieldInfo>();
        for (int i = 0; i < fields.Length; i++)
            if (!found[i]) missing.Add(fields[i].Info);
        absent = missing;
        return record;
    }

    private static void ReadFields<T>(XmlReader reader, T record, ReadOnlySpan<Field> fields, bool[] found) where T : class
    {
        // As with the serialiser, a value given twice keeps the first, an array given twice the last.
        reader.ReadStartElement();
        reader.MoveToContent();
        int index = -1;
        while (reader.NodeType is not XmlNodeType.EndElement and not XmlNodeType.None)
        {
            index = reader.NodeType == XmlNodeType.Element && reader.NamespaceURI.Length == 0 ? Find(fields, reader.LocalName, index + 1) : -1;
            if (index < 0 || (found[index] && fields[index].Item is null)) reader.Skip();
            else if (fields[index] is { Item: null } value)
            {
                found[index] = true;
                value.Info.SetValue(record, ReadValue(reader, value.Info.FieldType));
            }
            else
            {
                found[index] = true;
                // A nil array leaves the record's own, as the serialiser did.
                if (ReadArray(reader, fields[index]) is Array array) fields[index].Info.SetValue(record, array);
            }
            reader.MoveToContent();
        }
        reader.ReadEndElement();
    }

    /// <summary>The field of that name, looked for first where a file in field order has it.</summary>
    private static int Find(ReadOnlySpan<Field> fields, string name, int likely)
    {
        if (likely < fields.Length && fields[likely].Info.Name == name) return likely;
        for (int i = 0; i < fields.Length; i++)
            if (fields[i].Info.Name == name) return i;
        return -1;
    }

    private static Array? ReadArray(XmlReader reader, Field field)
    {
        if (IsNil(reader))
        {
            reader.Skip();
            return null;
        }
        var type = field.Info.FieldType.GetElementType()!;
        string item = field.Item!;
        if (type == typeof(int)) return ReadItems(reader, item, static r => XmlConvert.ToInt32(r.ReadElementContentAsString()));
        if (type == typeof(float)) return ReadItems(reader, item, static r => XmlConvert.ToSingle(r.ReadElementContentAsString()));
        if (type == typeof(bool)) return ReadItems(reader, item, static r => XmlConvert.ToBoolean(r.ReadElementContentAsString()));
        return ReadItems(reader, item, static r => IsNil(r) ? Skipped(r) : r.ReadElementContentAsString());
    }

    private static TItem[] ReadItems<TItem>(XmlReader reader, string item, Func<XmlReader, TItem> read)
    {
        if (reader.IsEmptyElement)
        {
            reader.Skip();
            return [];
        }
        var items = new List<TItem>();
        reader.ReadStartElement();
        reader.MoveToContent();
        while (reader.NodeType is not XmlNodeType.EndElement and not XmlNodeType.None)
        {
            if (reader.NodeType == XmlNodeType.Element && reader.NamespaceURI.Length == 0 && reader.LocalName == item) items.Add(read(reader));
            else reader.Skip();
            reader.MoveToContent();
        }
        reader.ReadEndElement();
        return items.ToArray();
    }

    private static string? Skipped(XmlReader reader)
    {
        reader.Skip();
        return null;
    }

    // Only items are ever written nil; a field's own nil value reads as its text, as with the serialiser.
    private static object ReadValue(XmlReader reader, Type type)
    {
        string text = reader.ReadElementContentAsString();
        if (type == typeof(int)) return XmlConvert.ToInt32(text);
        if (type == typeof(float)) return XmlConvert.ToSingle(text);
        if (type == typeof(bool)) return XmlConvert.ToBoolean(text);
        return text;
    }

    /// <summary>The element the reader stands on is marked nil (xsi:nil true or 1).</summary>
    internal static bool IsNil(XmlReader reader) =>
        reader.GetAttribute("nil", SchemaInstance) is string nil && XmlConvert.ToBoolean(nil);

    private static string Text(object value) => value switch
    {
        int i => XmlConvert.ToString(i),
        float f => XmlConvert.ToString(f),
        bool b => XmlConvert.ToString(b),
        _ => (string)value,
    };

    /// <param name="Item">The element name of an array's items; null for a field that is not an array.</param>
    private sealed record Field(FieldInfo Info, string? Item);

    private static class Fields<T>
    {
        internal static ReadOnlySpan<Field> All => all;

        private static readonly Field[] all =
            typeof(T) == typeof(PlanetXML) ? Of(typeof(PlanetXML))
            : typeof(T) == typeof(SpaceXML) ? Of(typeof(SpaceXML))
            : throw new NotSupportedException($"{typeof(T).Name} is not a save record.");
    }

    // Named types rather than a type parameter, so that ahead-of-time compiling keeps their fields for this.
    // The runtime lists fields in declaration order, which is the order of the file.
    private static Field[] Of([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type record) =>
        record.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(f => new Field(f, f.FieldType.IsArray ? ItemName(record, f.FieldType.GetElementType()!) : Check(record, f.FieldType)))
            .ToArray();

    private static string ItemName(Type record, Type item) =>
        item == typeof(int) ? "int" : item == typeof(float) ? "float" : item == typeof(bool) ? "boolean"
        : item == typeof(string) ? "string" : throw Unsupported(record, item);

    private static string? Check(Type record, Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(bool) || type == typeof(string) ? null : throw Unsupported(record, type);

    private static NotSupportedException Unsupported(Type record, Type type) =>
        new($"{record.Name}: a record field of type {type.Name} has no save layout.");
}
