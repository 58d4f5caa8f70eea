namespace Starfall.Records;

/// <summary>
/// The bytes a save file holds, as last written or loaded, so a save keeps them as the backup without reading the
/// file again. Null once known to hold nothing that loads. The save writer and the caller's thread both use it.
/// </summary>
internal sealed class LastGood
{
    private readonly object gate = new();
    private byte[]? bytes;
    private bool known;

    internal bool Known
    {
        get { lock (gate) return known; }
    }

    internal byte[]? Bytes
    {
        get { lock (gate) return bytes; }
    }

    internal void Set(byte[]? value)
    {
        lock (gate)
        {
            bytes = value;
            known = true;
        }
    }
}
