using Starfall.ColonyModel;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Planet;

/// <summary>
/// The colony's events on screen: the newest few as notices under the stores, which pass after a few seconds
/// while the urgent ones wait for a tap, and the log panel with the last hundred, newest first.
/// </summary>
public sealed class EventNotices : Component
{
    /// <summary>How long a plain notice stays, in real seconds: a paused game still lets it pass.</summary>
    public const float ShowSeconds = 5f;

    public OnPlanet planet = null!;
    /// <summary>The notice slots from the top down, each a tappable face with its label.</summary>
    public Image[] slots = [];
    public Text[] slotTexts = [];
    public GameObject logPanel = null!;
    /// <summary>The log's rows, one per event the log can hold, and the list they stand in.</summary>
    public Text[] logStamps = [], logTexts = [];
    public RectTransform logContent = null!;
    public ScrollRect logList = null!;
    public GameObject logEmpty = null!;
    public float rowHeight = 72;
    /// <summary>Said once for each urgent event.</summary>
    public SoundPlayer? alert;
    public Color infoColor, warningColor, dangerColor;
    /// <summary>A card that lies where the notices stand while it is shown (the hint on time): they step down under it.</summary>
    public GameObject? makeWay;
    public float makeWayBy;

    private readonly List<(ColonyEvent e, float at)> shown = [];
    private bool dirty;

    /// <summary>The events on screen now, newest first.</summary>
    public IReadOnlyList<(ColonyEvent e, float at)> Shown => shown;

    protected override void Start()
    {
        planet.Events.Added += Show;
        Write();
    }

    protected override void OnDestroy() => planet.Events.Added -= Show;

    private void Show(ColonyEvent e)
    {
        shown.Insert(0, (e, Context.Clock.UnscaledTime));
        // With every slot taken, the oldest plain notice gives way first, then the oldest urgent one.
        while (shown.Count > slots.Length)
        {
            int drop = shown.FindLastIndex(s => !s.e.Urgent);
            shown.RemoveAt(drop >= 0 ? drop : shown.Count - 1);
        }
        if (e.Urgent) alert?.Play();
        dirty = true;
    }

    protected override void Update()
    {
        float now = Context.Clock.UnscaledTime;
        for (int i = shown.Count - 1; i >= 0; i--)
            if (!shown[i].e.Urgent && now - shown[i].at >= ShowSeconds)
            {
                shown.RemoveAt(i);
                dirty = true;
            }
        if (dirty) Write();
        float y = makeWay is { ActiveInHierarchy: true } ? -makeWayBy : 0;
        var rect = GameObject.Rect();
        if (rect.AnchoredPosition.Y != y) rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
    }

    /// <summary>A tap on a notice: it has been seen, and goes.</summary>
    public void Dismiss(int slot)
    {
        if ((uint)slot >= (uint)shown.Count) return;
        shown.RemoveAt(slot);
        Write();
    }

    public void OpenLog()
    {
        planet.ClickPlay(true);
        var log = planet.Events;
        for (int i = 0; i < logTexts.Length; i++)
        {
            bool has = i < log.Count;
            logTexts[i].GameObject.Transform.Parent!.GameObject.SetActive(has);
            if (!has) continue;
            var e = log[i];
            logStamps[i].Value = EventTexts.Stamp(e.Day, e.Hour);
            logTexts[i].Value = e.Text;
            logTexts[i].Color = ColorOf(e.Urgency);
        }
        logEmpty.SetActive(log.Count == 0);
        logContent.SizeDelta = logContent.SizeDelta with { Y = Math.Min(log.Count, logTexts.Length) * rowHeight };
        logList.Offset = 0;
        // What the log shows has been seen: the notices waiting for the player go.
        shown.Clear();
        Write();
        logPanel.SetActive(true);
    }

    public void CloseLog()
    {
        planet.ClickPlay(true);
        logPanel.SetActive(false);
    }

    private void Write()
    {
        dirty = false;
        for (int i = 0; i < slots.Length; i++)
        {
            bool has = i < shown.Count;
            if (slots[i].GameObject.ActiveSelf != has) slots[i].GameObject.SetActive(has);
            if (!has) continue;
            var e = shown[i].e;
            slotTexts[i].Value = e.Text;
            slotTexts[i].Color = ColorOf(e.Urgency);
            // A plain notice lets presses through to the world beneath; an urgent one takes the tap that dismisses it.
            slots[i].RaycastTarget = e.Urgent;
        }
    }

    private Color ColorOf(EventUrgency u) => u switch
    {
        EventUrgency.Danger => dangerColor,
        EventUrgency.Warning => warningColor,
        _ => infoColor,
    };
}
