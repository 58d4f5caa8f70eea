namespace Starfall.ColonyModel;

/// <summary>
/// The colony's events while the scene lives: the last <see cref="Capacity"/>, newest first. A ring, so a long
/// session neither grows it nor moves its entries.
/// </summary>
public sealed class ColonyEventLog
{
    public const int Capacity = 100;

    private readonly ColonyEvent[] ring = new ColonyEvent[Capacity];
    private int next;

    public int Count { get; private set; }

    /// <summary>Told of each event as it is added: the notices at the screen's edge.</summary>
    public event Action<ColonyEvent>? Added;

    /// <summary>The event <paramref name="age"/> places back from the newest (0).</summary>
    public ColonyEvent this[int age]
    {
        get
        {
            if ((uint)age >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(age), age, $"the log holds {Count} events");
            return ring[(next - 1 - age + Capacity) % Capacity];
        }
    }

    public void Add(ColonyEvent e)
    {
        ring[next] = e;
        next = (next + 1) % Capacity;
        if (Count < Capacity) Count++;
        Added?.Invoke(e);
    }
}
