/*
 * Holds SaveFormat's XML writing and reading to the behaviour of XmlSerializer, which runs beside
 * it in each comparison and supplies the expected result. The writing tests compare text with
 * Serialised, which uses fixed writer settings. The reading tests give the same XML to both and
 * compare the records through RecordAssert. Input that the serialiser refuses must be refused too,
 * though with SaveFormat's own exception types.
 */
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Starfall.Records;

namespace Starfall.Tests.Records;

/// <summary>
/// The game's own record XML against the framework serialiser that wrote every save so far: the same bytes
/// out, and the same record in from anything the serialiser would read.
/// </summary>
public sealed class RecordXmlTests
{
    /// <summary>
    /// Names are passed instead of records, and Record builds the object inside the test, so the
    /// runner has only plain strings to list and show.
    /// </summary>
    public static TheoryData<string> Records => new() { "sample planet", "new planet", "sample space", "new space", "space with gaps" };

    [Theory]
    [MemberData(nameof(Records))]
    public void WritesTheSerialisersBytes(string name)
    {
        object record = Record(name);

        // The record is held as object, so each branch casts it to give ToXml its real type.
        string ours = record is PlanetXML p ? SaveFormat.ToXml(p) : SaveFormat.ToXml((SpaceXML)record);

        Assert.Equal(Serialised(record), ours);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void ReadsBackWhatTheSerialiserWrote(string name)
    {
        object record = Record(name);
        string xml = Serialised(record);
        // The expected record is the one the serialiser reads back, not the one written, since a
        // round trip need not restore everything: a null array, for instance, can be left out of
        // the XML.
        object expected = new XmlSerializer(record.GetType()).Deserialize(new StringReader(xml))!;

        if (record is PlanetXML) RecordAssert.FieldsEqual((PlanetXML)expected, SaveFormat.FromXml<PlanetXML>(xml));
        else RecordAssert.FieldsEqual((SpaceXML)expected, SaveFormat.FromXml<SpaceXML>(xml));
    }

    [Theory]
    [InlineData("C1 controls \u0080\u0085\u009F, no-break\u00A0space, line\u2028separator, \uFFFD, 😀, ]]> and a\ttab")]
    [InlineData("\r\r\n\n  ")]
    public void EscapesTextAsTheSerialiserDid(string text)
    {
        // Puts the text both in a plain element and in an array item, with a null and an empty
        // item beside it, as these are written in different ways.
        var space = new SpaceXML { sname = text, pnames = [text, null, ""] };

        Assert.Equal(Serialised(space), SaveFormat.ToXml(space));
    }

    // Given as numbers: a lone surrogate does not survive the test runner's own handling of strings.
    [Theory]
    [InlineData(0x0001)]
    [InlineData(0x001F)]
    [InlineData(0xD800)]
    [InlineData(0xDC00)]
    [InlineData(0xFFFE)]
    public void RefusesTextXmlCannotHoldAsTheSerialiserDid(int character)
    {
        // The blank after the character leaves 0xD800 without a low surrogate, and the one before
        // leaves 0xDC00 without a high one, so both stay unpaired.
        var space = new SpaceXML { sname = $"a {(char)character} b" };

        // The serialiser may wrap its error, so any exception type will do here; ToXml must throw
        // exactly ArgumentException.
        Assert.ThrowsAny<Exception>(() => Serialised(space));
        Assert.Throws<ArgumentException>(() => SaveFormat.ToXml(space));
    }

    private const string Xsi = "xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\"";

    /// <summary>
    /// The key names the leniency and serves as the test's argument. No expected values are listed,
    /// because the serialiser supplies them when the test runs; a new case needs only a name and
    /// its XML.
    /// </summary>
    private static readonly Dictionary<string, string> forgiven = new()
    {
        { "fields out of order", "<PlanetXML><hour>5</hour><day>3</day><metal>2.5</metal></PlanetXML>" },
        { "unknown elements, comments and text", "<PlanetXML><!-- note --><colour>red</colour>loose text<day>4</day><extra><day>9</day></extra></PlanetXML>" },
        { "a field in another namespace", "<PlanetXML><day xmlns=\"urn:other\">8</day><hour>2</hour></PlanetXML>" },
        { "a field given twice", "<PlanetXML><day>1</day><day>2</day><rlvl><int>1</int></rlvl><rlvl><int>2</int><int>3</int></rlvl></PlanetXML>" },
        { "arrays short, long, empty and nil", $"<PlanetXML {Xsi}><rlvl><int>4</int></rlvl><dlvl><int>1</int><int>2</int><int>3</int><int>4</int></dlvl><rcharge /><dcharge xsi:nil=\"true\" /></PlanetXML>" },
        { "items with other names", "<PlanetXML><rlvl><int>1</int><float>2</float><int>3</int></rlvl></PlanetXML>" },
        { "nil and empty strings", $"<PlanetXML {Xsi}><rstate><string xsi:nil=\"true\" /><string /><string>  a b </string></rstate></PlanetXML>" },
        { "blanks round numbers and spelled values", "<PlanetXML><day> 12 </day><metal>\n-INF\n</metal><fuel>1E+20</fuel><o2stcomplete> 1 </o2stcomplete><shipcomplete>0</shipcomplete></PlanetXML>" },
        { "entities and CDATA in text", "<PlanetXML><rstate><string>a&amp;b&#x41;<![CDATA[<c>]]></string></rstate></PlanetXML>" },
        { "an empty root", "<PlanetXML />" },
        { "attributes on fields", "<PlanetXML><day unit=\"days\">6</day></PlanetXML>" },
    };

    public static TheoryData<string> Forgiven => new(forgiven.Keys);

    [Theory]
    [MemberData(nameof(Forgiven))]
    public void ReadsWhatTheSerialiserReads(string leniency)
    {
        string xml = forgiven[leniency];
        var expected = (PlanetXML)new XmlSerializer(typeof(PlanetXML)).Deserialize(new StringReader(xml))!;

        var actual = SaveFormat.FromXml<PlanetXML>(xml);

        // Compares all public fields, so those absent from the XML must also keep the values the
        // serialiser leaves in them.
        RecordAssert.FieldsEqual(expected, actual);
    }

    /// <summary>
    /// The second type is the exact inner exception. For example, 99999999999 is a well-formed
    /// number above the int maximum of 2147483647 and so overflows, while an empty int item has no
    /// digits and is a format error.
    /// </summary>
    [Theory]
    [InlineData("<PlanetXML><day>three</day></PlanetXML>", typeof(FormatException))]
    [InlineData("<PlanetXML><day>99999999999</day></PlanetXML>", typeof(OverflowException))]
    [InlineData("<PlanetXML><metal>1,5</metal></PlanetXML>", typeof(FormatException))]
    [InlineData("<PlanetXML><shipcomplete>yes</shipcomplete></PlanetXML>", typeof(FormatException))]
    [InlineData("<PlanetXML><rlvl><int /></rlvl></PlanetXML>", typeof(FormatException))]
    [InlineData("<PlanetXML><day><hour>1</hour></day></PlanetXML>", typeof(XmlException))]
    public void RefusesWhatTheSerialiserRefuses(string xml, Type cause)
    {
        // Proves the premise first: a row that the serialiser accepted would belong among the
        // forgiven cases.
        Assert.Throws<InvalidOperationException>(() => new XmlSerializer(typeof(PlanetXML)).Deserialize(new StringReader(xml)));

        var error = Assert.Throws<SaveFileException>(() => SaveFormat.FromXml<PlanetXML>(xml));

        Assert.IsType(cause, error.InnerException);
    }

    /// <summary>
    /// Builds a fresh record on each call, so tests share no state. "space with gaps" brings
    /// together an empty array, a null array, a null item and an empty string.
    /// </summary>
    private static object Record(string name) => name switch
    {
        "sample planet" => SampleRecords.Planet(),
        "new planet" => new PlanetXML(),
        "sample space" => SampleRecords.Space(),
        "new space" => new SpaceXML(),
        "space with gaps" => new SpaceXML { planetsid = [], atmos = null!, pnames = [null], sname = "" },
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>What the framework serialiser writes with the save's writer settings.</summary>
    private static string Serialised(object record)
    {
        // No byte order mark is written, as it would stay in the decoded string and spoil the
        // comparison. Entitize writes a carriage return as a character reference; a bare one would
        // be read back as a line feed.
        var settings = new XmlWriterSettings
        {
            Encoding = new UTF8Encoding(false),
            Indent = true,
            NewLineChars = "\n",
            NewLineHandling = NewLineHandling.Entitize,
        };
        // Goes through bytes because a writer over a string would declare UTF-16 in the XML
        // header.
        var buffer = new MemoryStream();
        // The writer has to be disposed before the buffer is read, or text it still holds would be
        // missing.
        using (var writer = XmlWriter.Create(buffer, settings))
            new XmlSerializer(record.GetType()).Serialize(writer, record);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
