/*
 * Checks that a save which cannot be read ends in a SaveFileException naming the file, whatever
 * stage failed. DamagedFile makes the bytes for each named case, either by spoiling a good encoded
 * record or by enciphering bad XML with the right key, so that both the cipher stage and the XML
 * stage are reached. The bytes are written to the planet path and loaded through Helpers under a
 * time limit. The key in settings must be the one used on both sides, or the XML cases would fail
 * at the cipher instead.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml;
using Starfall.Records;

namespace Starfall.Tests.Records;

public sealed class SaveDamageTests : IDisposable
{
    private readonly TempFolder temp = new();
    /// <summary>
    /// The key has eight ASCII characters because a DES key is exactly eight bytes.
    /// </summary>
    private readonly GameSettings settings = new() { SaveKey = "Kq3$vT8p" };
    private readonly Helpers helpers;

    public SaveDamageTests()
    {
        helpers = new Helpers(temp.Path, settings);
    }

    public void Dispose() => temp.Dispose();

    [Fact]
    public void AFileWrittenWithAnotherKeyIsRefused()
    {
        // This Helpers shares the folder but not the key, so the file is sound and just the key
        // differs.
        new Helpers(temp.Path, new GameSettings { SaveKey = "Other-k1" }).SavePlanet(SampleRecords.Planet());

        var error = Assert.Throws<SaveFileException>(helpers.LoadPlanet);

        Assert.Equal(helpers.PlanetPath, error.FilePath);
        Assert.Contains("Planet.qx", error.Message);
        // A wrong key can show as bad padding or as unreadable XML, so the test asks for no
        // particular cause.
        Assert.NotNull(error.InnerException);
    }

    [Fact]
    public void AMissingFileIsRefusedByName()
    {
        // The folder exists but nothing has been saved in it, so the file itself is what is
        // missing.
        var error = Assert.Throws<SaveFileException>(helpers.LoadSpace);

        Assert.Equal(helpers.SpacePath, error.FilePath);
        Assert.Contains("does not exist", error.Message);
        Assert.IsType<FileNotFoundException>(error.InnerException);
    }

    /// <summary>
    /// The reason is a piece of the message and the cause the exact inner type. A null leaves that
    /// point unchecked, as where deciphering may yield noise and the failing stage depends on the
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData("empty file", "decipher", typeof(CryptographicException))]
    [InlineData("cipher text cut mid-block", "decipher", typeof(CryptographicException))]
    [InlineData("cipher text cut by a whole block", null, null)]
    [InlineData("one byte flipped in the middle", null, null)]
    [InlineData("random bytes", null, null)]
    [InlineData("file over 1 MiB", "bytes long", null)]
    [InlineData("broken XML", "not valid XML", typeof(XmlException))]
    [InlineData("junk after the record", "not valid XML", typeof(XmlException))]
    [InlineData("entity declarations", "DTD", typeof(XmlException))]
    [InlineData("external entity", "DTD", typeof(XmlException))]
    [InlineData("space record loaded as planet", "<SpaceXML>", null)]
    [InlineData("root in another namespace", "<PlanetXML> in the namespace \"urn:starfall:other\", not <PlanetXML> without one", null)]
    [InlineData("nil root", "nil", null)]
    [InlineData("field that is not a number", "do not fit", typeof(FormatException))]
    [InlineData("number too large for its field", "do not fit", typeof(OverflowException))]
    public async Task DamagedFilesAreRefusedWithOneErrorType(string damage, string? reason, Type? cause)
    {
        await File.WriteAllBytesAsync(helpers.PlanetPath, DamagedFile(damage));

        // Run apart, so that a load that hangs fails the test instead of stopping the run.
        var error = await Assert.ThrowsAsync<SaveFileException>(
            () => Task.Run(helpers.LoadPlanet).WaitAsync(TimeSpan.FromSeconds(30)));

        Assert.Equal(helpers.PlanetPath, error.FilePath);
        Assert.Contains("Planet.qx", error.Message);
        if (reason is not null) Assert.Contains(reason, error.Message);
        if (cause is not null) Assert.IsType(cause, error.InnerException);
    }

    /// <summary>
    /// The names must match the rows of the theory above; an unknown one throws, so a misspelt row
    /// cannot pass.
    /// </summary>
    private byte[] DamagedFile(string damage)
    {
        byte[] good = SaveFormat.Encode(SampleRecords.Planet(), settings.SaveKey);
        // Cutting 3 bytes leaves a broken block, while cutting 8 leaves whole blocks without the
        // padded end. The nested entities would grow tenfold at each level, from 10 letters in a
        // to 10,000 in d and 100,000 in the string, but the load must refuse the DTD itself.
        // 4294967296 is 2 to the power 32, beyond the int range.
        return damage switch
        {
            "empty file" => [],
            "cipher text cut mid-block" => good[..^3],
            "cipher text cut by a whole block" => good[..^8],
            "one byte flipped in the middle" => Flipped(good, good.Length / 2),
            "random bytes" => RandomBytes(4096),
            "file over 1 MiB" => RandomBytes(SaveFormat.MaxFileBytes + 8),
            "broken XML" => Enciphered("<?xml version=\"1.0\"?><PlanetXML><day>1</da"),
            "junk after the record" => Enciphered("<PlanetXML><day>1</day></PlanetXML><PlanetXML>"),
            "entity declarations" => Enciphered(
                "<?xml version=\"1.0\"?><!DOCTYPE PlanetXML [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">" +
                "<!ENTITY c \"&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;\"><!ENTITY d \"&c;&c;&c;&c;&c;&c;&c;&c;&c;&c;\">]>" +
                "<PlanetXML><rstate><string>&d;&d;&d;&d;&d;&d;&d;&d;&d;&d;</string></rstate></PlanetXML>"),
            "external entity" => Enciphered(
                "<?xml version=\"1.0\"?><!DOCTYPE PlanetXML [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><PlanetXML><rstate><string>&x;</string></rstate></PlanetXML>"),
            "space record loaded as planet" => SaveFormat.Encode(SampleRecords.Space(), settings.SaveKey),
            "field that is not a number" => Enciphered("<PlanetXML><day>three</day></PlanetXML>"),
            "number too large for its field" => Enciphered("<PlanetXML><day>4294967296</day></PlanetXML>"),
            "root in another namespace" => Enciphered("<PlanetXML xmlns=\"urn:starfall:other\"><day>1</day></PlanetXML>"),
            "nil root" => Enciphered(
                "<?xml version=\"1.0\"?><PlanetXML xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xsi:nil=\"true\" />"),
            _ => throw new ArgumentOutOfRangeException(nameof(damage), damage, null),
        };
    }

    /// <summary>
    /// Enciphers as the save format does, with the key bytes serving as the initial vector too, so
    /// the text deciphers cleanly and the refusal has to come from the XML.
    /// </summary>
    private byte[] Enciphered(string xml)
    {
        using var des = DES.Create();
        byte[] key = Encoding.ASCII.GetBytes(settings.SaveKey);
        des.Key = key;
        return des.EncryptCbc(Encoding.UTF8.GetBytes(xml), key);
    }

    private static byte[] Flipped(byte[] bytes, int index)
    {
        // Works on a copy, so the caller's array stays as it was.
        byte[] copy = (byte[])bytes.Clone();
        // XOR with a value other than zero changes the byte whatever it was. In CBC this garbles
        // its own block and alters one byte of the next.
        copy[index] ^= 0x5A;
        return copy;
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes in each run, so a case cannot pass once and fail the
        // next time.
        new Random(1234).NextBytes(bytes);
        return bytes;
    }
}
