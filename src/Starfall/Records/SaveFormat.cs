using System.Security.Cryptography;
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Starfall.Records;

/// <summary>
/// The bytes of a save file: the record as XML in the framework serialiser's layout for public
/// fields, enciphered with DES (CBC, PKCS7, the key bytes doubling as the IV). No header, no checksum.
/// </summary>
internal static class SaveFormat
{
    /// <summary>A real save is a few kilobytes; anything past this is not one of ours.</summary>
    internal const int MaxFileBytes = 1024 * 1024;

    private static int warmUpStarted;

    /// <summary>
    /// Builds the two serialisers and runs every step of a save and a load once, on a thread of its own. Building
    /// a serialiser takes about a tenth of a second, far more than a frame; started early, the first save and load
    /// of a run find it done. Only the first call starts it.
    /// </summary>
    internal static void WarmUp()
    {
        if (Interlocked.Exchange(ref warmUpStarted, 1) == 1) return;
        new Thread(WarmUpNow) { IsBackground = true, Name = "Save warm-up" }.Start();
    }

    internal static byte[] Encode<T>(T record, string key)
    {
        using var des = CreateCipher(key);
        return des.EncryptCbc(ToXmlBytes(record), des.Key, PaddingMode.PKCS7);
    }

    internal static T Decode<T>(byte[] file, string key, string path)
    {
        byte[] xml;
        try
        {
            using var des = CreateCipher(key);
            xml = des.DecryptCbc(file, des.Key, PaddingMode.PKCS7);
        }
        catch (CryptographicException e)
        {
            throw new SaveFileException(path, "it does not decipher (written with another key, or the cipher text is damaged)", e);
        }
        return Parse<T>(xml, path);
    }

    internal static string ToXml<T>(T record) => Encoding.UTF8.GetString(ToXmlBytes(record));

    internal static T FromXml<T>(string xml) => Parse<T>(Encoding.UTF8.GetBytes(xml), "(XML text)");

    private static readonly XmlWriterSettings writerSettings = new()
    {
        Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        Indent = true,
        // The same bytes on every platform, and a carriage return inside a string survives the reader's line-end normalising.
        NewLineChars = "\n",
        NewLineHandling = NewLineHandling.Entitize,
    };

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

    private static byte[] ToXmlBytes<T>(T record)
    {
        var buffer = new MemoryStream(4096);
        using (var writer = XmlWriter.Create(buffer, writerSettings))
            Serialiser<T>.Instance.Serialize(writer, record);
        return buffer.ToArray();
    }

    private static T Parse<T>(byte[] xml, string path)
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
                // xsi:nil on the root reads as no record at all, which every caller would trip over later.
                var record = (T?)Serialiser<T>.Instance.Deserialize(reader)
                    ?? throw new SaveFileException(path, $"its root <{expected}> is nil: it holds no record");
                // The serialiser stops at the root's end tag; damage after it must not pass unseen.
                while (reader.Read()) { }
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
            catch (InvalidOperationException e) when (e.InnerException is XmlException x)
            {
                throw new SaveFileException(path, $"it is not valid XML ({x.Message})", x);
            }
            catch (InvalidOperationException e)
            {
                throw new SaveFileException(path, $"its fields do not fit a {expected} ({e.InnerException?.Message ?? e.Message})", e);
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
        catch (Exception e) when (e is SaveFileException or InvalidOperationException or CryptographicException)
        {
            // Nothing is lost: the first real save or load does the same work and reports the fault where it matters.
        }
    }

    // Made once per type: the framework builds a serialiser's code on first use, which is the slow part.
    private static class Serialiser<T>
    {
        internal static readonly XmlSerializer Instance = new(typeof(T));
    }

    private static DES CreateCipher(string key)
    {
        var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        return des;
    }
}
