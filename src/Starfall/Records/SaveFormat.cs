using System.Security.Cryptography;
using System.Text;
using System.Xml;

namespace Starfall.Records;

/// <summary>
/// The bytes of a save file: the record as XML in the framework serialiser's layout for public
/// fields (<see cref="RecordXml"/>), enciphered with DES (CBC, PKCS7, the key bytes doubling as the IV). No
/// header, no checksum.
/// </summary>
internal static class SaveFormat
{
    /// <summary>A real save is a few kilobytes; anything past this is not one of ours.</summary>
    internal const int MaxFileBytes = 1024 * 1024;

    private static int warmUpStarted;

    /// <summary>
    /// Runs every step of a save and a load once, on a thread of its own, so that the first real ones of a run
    /// find the XML reader loaded and the cipher's tables made. Only the first call starts it.
    /// </summary>
    internal static void WarmUp()
    {
        if (Interlocked.Exchange(ref warmUpStarted, 1) == 1) return;
        new Thread(WarmUpNow) { IsBackground = true, Name = "Save warm-up" }.Start();
    }

    internal static byte[] Encode<T>(T record, string key) where T : class
    {
        byte[] keyBytes = KeyBytes(key);
        return DesCbc.Encrypt(RecordXml.Write(record), keyBytes, keyBytes);
    }

    internal static T Decode<T>(byte[] file, string key, string path) where T : class, new()
    {
        byte[] xml;
        try
        {
            byte[] keyBytes = KeyBytes(key);
            xml = DesCbc.Decrypt(file, keyBytes, keyBytes);
        }
        catch (CryptographicException e)
        {
            throw new SaveFileException(path, "it does not decipher (written with another key, or the cipher text is damaged)", e);
        }
        return Parse<T>(xml, path, whole: true);
    }

    internal static string ToXml<T>(T record) where T : class => Encoding.UTF8.GetString(RecordXml.Write(record));

    internal static T FromXml<T>(string xml) where T : class, new() => Parse<T>(Encoding.UTF8.GetBytes(xml), "(XML text)", whole: false);

    // One name table for every load, so the reader's ninety-odd names are added once, not per load. Name tables
    // are not safe across threads, so loads take turns (they are rare, and only the warm-up ever overlaps).
    private static readonly object parsing = new();

    private static readonly XmlReaderSettings readerSettings = new()
    {
        NameTable = new NameTable(),
        // A save never has a DTD; refusing one keeps a crafted file from reaching outside or expanding entities.
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxFileBytes,
    };

    /// <param name="whole">A save file must hold every field its record cannot do without (<see cref="RecordLayout.Lacking"/>).</param>
    private static T Parse<T>(byte[] xml, string path, bool whole) where T : class, new()
    {
        string expected = typeof(T).Name;
        lock (parsing)
        {
            try
            {
                using var reader = XmlReader.Create(new MemoryStream(xml), readerSettings);
                reader.MoveToContent();
                if (reader.NamespaceURI.Length != 0)
                    throw new SaveFileException(path, $"its root record is <{reader.LocalName}> in the namespace \"{reader.NamespaceURI}\", not <{expected}> without one");
                if (reader.LocalName != expected)
                    throw new SaveFileException(path, $"its root record is <{reader.Name}>, not <{expected}>");
                // xsi:nil on the root would be no record at all, which every caller would trip over later.
                if (RecordXml.IsNil(reader))
                    throw new SaveFileException(path, $"its root <{expected}> is nil: it holds no record");
                var record = RecordXml.Read<T>(reader, out var absent);
                // Reading stops at the root's end tag; damage after it must not pass unseen.
                while (reader.Read()) { }
                if (whole && RecordLayout.Lacking(typeof(T), absent) is { Count: > 0 } lacking)
                    throw new SaveFileException(path, $"it lacks the fields {string.Join(", ", lacking)} of a {expected}");
                return record;
            }
            catch (XmlException e) when (xml.AsSpan().IndexOf("<!DOCTYPE"u8) >= 0)
            {
                throw new SaveFileException(path, "it declares a DTD, which is not allowed", e);
            }
            catch (XmlException e)
            {
                throw new SaveFileException(path, $"it is not valid XML ({e.Message})", e);
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                throw new SaveFileException(path, $"its fields do not fit a {expected} ({e.Message})", e);
            }
        }
    }

    private static void WarmUpNow()
    {
        const string key = "warm-up!";
        try
        {
            Decode<PlanetXML>(Encode(new PlanetXML(), key), key, "(warm-up)");
            Decode<SpaceXML>(Encode(new SpaceXML(), key), key, "(warm-up)");
            // The save writer runs on the thread pool; starting the pool here keeps that out of the first save too.
            Task.Run(static () => { }).Wait();
        }
        catch (Exception e) when (e is SaveFileException or CryptographicException)
        {
            // Nothing is lost: the first real save or load does the same work and reports the fault where it matters.
        }
    }

    private static byte[] KeyBytes(string key) => Encoding.ASCII.GetBytes(key);
}
