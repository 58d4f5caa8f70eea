/*
 * Pins the text and the file form of saved records. The layout tests run records through
 * SaveFormat.ToXml and compare names, order and number text with fixed expectations; the reading
 * tests feed hand-written XML to SaveFormat.FromXml. One test goes through Helpers.SavePlanet and
 * deciphers the file on its own, so writer and reader cannot drift together unseen. A change in
 * field order, float text or array handling that breaks these tests would also change how saves
 * already on disk are written or read.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using Starfall.Records;

namespace Starfall.Tests.Records;

public sealed class SaveLayoutTests
{
    [Fact]
    public void PlanetRecordIsWrittenInTheSerialiserLayout()
    {
        // The floats are picked for their text forms: 0.1f must come out as its shortest
        // round-trip text 0.1, 1e20f with an exponent as 1E+20, a third as 0.33333334, and
        // 16777216 without an exponent. Infinities and NaN take the XML spellings INF, -INF and
        // NaN, not those of .NET's own formatting.
        var planet = new PlanetXML
        {
            day = 3,
            noneat = -2,
            highscore = 1234,
            ach3complete = true,
            percent = 0.1f,
            metal = 1e20f,
            organic = 1f / 3f,
            fuel = float.PositiveInfinity,
            o2 = float.NegativeInfinity,
            golod = float.NaN,
            sleep = 2.5f,
            energy = 16777216f,
        };
        // One slot per array is set, away from index 0, so a shifted or reversed array shows up.
        // rstate[0] stays null and must become a nil item that keeps its place; rstate[2] needs
        // escaping; float.Epsilon, the smallest positive float, is written 1E-45.
        planet.rbbcomplete[1] = true;
        planet.solarpercent[4] = -100;
        planet.rstate[1] = "ready";
        planet.rstate[2] = "a<b>&c";
        planet.addfuel[2] = float.Epsilon;

        // An exact string comparison: indentation, line ends and the lack of a final line break
        // count as much as the values.
        Assert.Equal(GoldenPlanet, SaveFormat.ToXml(planet));
    }

    [Fact]
    public void SpaceRecordFieldsAreWrittenInDeclarationOrder()
    {
        XElement root = XDocument.Parse(SaveFormat.ToXml(new SpaceXML())).Root!;

        Assert.Equal("SpaceXML", root.Name.LocalName);
        // The sequences are compared item by item, so a field added, dropped, renamed or moved
        // fails here. Extend this list in the same position when the record gains a field.
        Assert.Equal(
            ["planetsid", "atmos", "radiuses", "tostars", "periods", "ground", "mountains", "clouds", "sky", "nightsky",
             "pcolorsR", "pcolorsG", "pcolorsB", "planetsizes", "suncolors", "pointsz", "silas", "percents",
             "nebulaid", "bigstarsid", "starsid", "day", "currentplanet", "lastplanet", "pnames"],
            root.Elements().Select(e => e.Name.LocalName));
        // An absent name is left out; absent names inside the array are nil items.
        Assert.All(root.Element("pnames")!.Elements(), item => Assert.Equal("true", (string?)item.Attribute(XNamespace.Get("http://www.w3.org/2001/XMLSchema-instance") + "nil")));
    }

    [Fact]
    public void FileHoldsOnlyTheCipherTextOfTheXmlWithTheKeyAsIv()
    {
        using var temp = new TempFolder();
        // Eight ASCII characters give eight bytes, which is the size DES requires for both its key
        // and its IV; a key of another length would make the assignments below throw.
        var settings = new GameSettings { SaveKey = "Zx9#kLm2" };
        var helpers = new Helpers(temp.Path, settings);
        PlanetXML planet = SampleRecords.Planet();

        // The file is opened right after this call with no flush between, so the save has to be on
        // disk when it returns.
        helpers.SavePlanet(planet);

        using var des = DES.Create();
        byte[] keyBytes = Encoding.ASCII.GetBytes("Zx9#kLm2");
        des.Key = keyBytes;
        des.IV = keyBytes;
        // Helpers plays no part in the deciphering. The defaults of DES.Create apply, CBC with
        // PKCS7 padding, so a header, length prefix or trailer around the cipher text would garble
        // the result or make it throw.
        using var decrypted = new CryptoStream(File.OpenRead(helpers.PlanetPath), des.CreateDecryptor(), CryptoStreamMode.Read);
        using var reader = new StreamReader(decrypted, Encoding.UTF8);
        Assert.Equal(SaveFormat.ToXml(planet), reader.ReadToEnd());
    }

    [Fact]
    public void ReadingAcceptsAnyIndentationAndLeavesMissingFieldsAtNewRecordValues()
    {
        // Mixes what a strict reader might trip on: line breaks around the 7, tabs and CRLF
        // between elements, the xsi prefix declared only on the nil item itself, and the special
        // float spellings.
        const string xml =
            "<?xml version=\"1.0\"?>\n<PlanetXML>\t<day>\n7\n</day><rstate><string>work</string>\r\n" +
            "      <string xsi:nil=\"true\" xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\"/><string>tohome</string></rstate>" +
            "<metal>12.5</metal>   <addfuel><float>-INF</float><float>NaN</float><float>3</float></addfuel></PlanetXML>";

        PlanetXML planet = SaveFormat.FromXml<PlanetXML>(xml);

        // The expected record starts from a new PlanetXML, so each field the XML leaves out is
        // compared with its constructor value. The NaN in addfuel means the comparison has to
        // count NaN as equal to NaN.
        var expected = new PlanetXML { day = 7, metal = 12.5f };
        expected.rstate = ["work", null, "tohome"];
        expected.addfuel = [float.NegativeInfinity, float.NaN, 3f];
        RecordAssert.FieldsEqual(expected, planet);
    }

    /// <summary>
    /// A new record's rstate has three slots; the cases give it none, one and five items. The items
    /// found replace the array instead of filling it, so one item yields length 1, not 3 with two
    /// nulls.
    /// </summary>
    [Theory]
    [InlineData("<rstate />", new string[0])]
    [InlineData("<rstate><string>ready</string></rstate>", new[] { "ready" })]
    [InlineData("<rstate><string>a</string><string>b</string><string>c</string><string>d</string><string>e</string></rstate>", new[] { "a", "b", "c", "d", "e" })]
    public void AnArrayTakesExactlyTheItemsFound(string element, string[] items)
    {
        // solarlvl has five slots in a new record and comes back with two, while dstate, which the
        // XML does not mention, keeps its three nulls. Code that indexes a loaded array therefore
        // cannot count on the full length until the record has been made whole.
        PlanetXML planet = SaveFormat.FromXml<PlanetXML>($"<PlanetXML>{element}<solarlvl><int>4</int><int>5</int></solarlvl></PlanetXML>");

        Assert.Equal(items, planet.rstate);
        Assert.Equal([4, 5], planet.solarlvl);
        Assert.Equal(new string?[3], planet.dstate);
    }

    /// <summary>
    /// The raw string drops the indentation of its closing quotes, so the declaration starts at
    /// column zero, and it ends right after the closing tag with no line break. Its line ends are
    /// those of this source file, which must match what ToXml writes.
    /// </summary>
    private const string GoldenPlanet = """
        <?xml version="1.0" encoding="utf-8"?>
        <PlanetXML xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
          <roboblocks>0</roboblocks>
          <robots>0</robots>
          <drones>0</drones>
          <solars>0</solars>
          <day>3</day>
          <hour>0</hour>
          <ponicas>0</ponicas>
          <o2st>0</o2st>
          <o2stpercent>0</o2stpercent>
          <o2stlvl>0</o2stlvl>
          <sstation>0</sstation>
          <sstationpercent>0</sstationpercent>
          <sstationlvl>0</sstationlvl>
          <noneat>-2</noneat>
          <nonsleep>0</nonsleep>
          <shipcargo>0</shipcargo>
          <shipengine>0</shipengine>
          <shiptank>0</shiptank>
          <shiphyper>0</shiphyper>
          <shipmetal>0</shipmetal>
          <shiptotalmetal>0</shiptotalmetal>
          <score>0</score>
          <highscore>1234</highscore>
          <rbbcomplete>
            <boolean>false</boolean>
            <boolean>true</boolean>
            <boolean>false</boolean>
          </rbbcomplete>
          <solarcomplete>
            <boolean>false</boolean>
            <boolean>false</boolean>
            <boolean>false</boolean>
            <boolean>false</boolean>
            <boolean>false</boolean>
          </solarcomplete>
          <ponicacomplete>
            <boolean>false</boolean>
            <boolean>false</boolean>
            <boolean>false</boolean>
          </ponicacomplete>
          <o2stcomplete>false</o2stcomplete>
          <sstationcomplete>false</sstationcomplete>
          <shipcomplete>false</shipcomplete>
          <newrecord>false</newrecord>
          <ach1complete>false</ach1complete>
          <ach2complete>false</ach2complete>
          <ach3complete>true</ach3complete>
          <ach4complete>false</ach4complete>
          <ach5complete>false</ach5complete>
          <ach1sent>false</ach1sent>
          <ach2sent>false</ach2sent>
          <ach3sent>false</ach3sent>
          <ach4sent>false</ach4sent>
          <ach5sent>false</ach5sent>
          <rbbpercent>
            <int>0</int>
            <int>0</int>
            <int>0</int>
          </rbbpercent>
          <solarpercent>
            <int>0</int>
            <int>0</int>
            <int>0</int>
            <int>0</int>
            <int>-100</int>
          </solarpercent>
          <solarlvl>
            <int>0</int>
            <int>0</int>
            <int>0</int>
            <int>0</int>
            <int>0</int>
          </solarlvl>
          <ponicapercent>
            <int>0</int>
            <int>0</int>
            <int>0</int>
          </ponicapercent>
          <rlvl>
            <int>0</int>
            <int>0</int>
            <int>0</int>
          </rlvl>
          <dlvl>
            <int>0</int>
            <int>0</int>
            <int>0</int>
          </dlvl>
          <rcharge>
            <int>0</int>
            <int>0</int>
            <int>0</int>
          </rcharge>
          <dcharge>
            <int>0</int>
            <int>0</int>
            <int>0</int>
          </dcharge>
          <ponicalvl>
            <int>0</int>
            <int>0</int>
            <int>0</int>
          </ponicalvl>
          <ponicalife>
            <int>0</int>
            <int>0</int>
            <int>0</int>
          </ponicalife>
          <woenergy>
            <int>0</int>
            <int>0</int>
            <int>0</int>
          </woenergy>
          <rstate>
            <string xsi:nil="true" />
            <string>ready</string>
            <string>a&lt;b&gt;&amp;c</string>
          </rstate>
          <dstate>
            <string xsi:nil="true" />
            <string xsi:nil="true" />
            <string xsi:nil="true" />
          </dstate>
          <percent>0.1</percent>
          <metal>1E+20</metal>
          <organic>0.33333334</organic>
          <fuel>INF</fuel>
          <o2>-INF</o2>
          <o2balloon>0</o2balloon>
          <golod>NaN</golod>
          <sleep>2.5</sleep>
          <crazy>0</crazy>
          <energy>16777216</energy>
          <learn1>0</learn1>
          <learn2>0</learn2>
          <learn3>0</learn3>
          <addmetal>
            <float>0</float>
            <float>0</float>
            <float>0</float>
          </addmetal>
          <addorganic>
            <float>0</float>
            <float>0</float>
            <float>0</float>
          </addorganic>
          <addfuel>
            <float>0</float>
            <float>0</float>
            <float>1E-45</float>
          </addfuel>
        </PlanetXML>
        """;
}
