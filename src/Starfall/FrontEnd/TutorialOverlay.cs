using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.FrontEnd;

/// <summary>
/// Plays scripted tutorials over a scene: each frame dims the screen and shows a text box. The game moves it on,
/// stops it, and may swap the three targets it draws into (canvas, dimming layer, text box) at any time; a frame
/// is drawn into the targets set when it is shown. A text box may hold a bar: on a frame that moves on by
/// itself it fills until the frame moves on, so the player sees that it is waiting rather than stuck.
/// </summary>
public sealed class TutorialOverlay : Component
{
    private readonly Dictionary<int, int> stoppedAt = new();
    private int tutorial;
    private int frame;
    private float shownFor;

    /// <summary>The tutorials by number, each a list of frames.</summary>
    public List<IReadOnlyList<TutorialFrame>> tutorials = new();
    public GameObject canvas = null!;
    public GameObject dark = null!;
    /// <summary>The text box; the frame's text goes into the first label inside it.</summary>
    public GameObject textBox = null!;

    /// <summary>Told the number of each frame as it is shown.</summary>
    public UIEvent<int> onFrameShown { get; private set; } = new();

    public bool IsPlaying { get; private set; }

    /// <summary>The tutorial playing; 0 when none is.</summary>
    public int CurrentTutorial => IsPlaying ? tutorial : 0;

    /// <summary>The frame shown; 0 when nothing plays.</summary>
    public int CurrentFrame => IsPlaying ? frame : 0;

    protected override void OnCloned(Component original) => onFrameShown = new UIEvent<int>();

    /// <summary>Starts tutorial n from its first frame, or from the frame at which it was last stopped.</summary>
    public void StartTutorial(int n, bool fromLastStop = false)
    {
        if (IsPlaying) Stop();
        tutorial = n;
        frame = fromLastStop && stoppedAt.TryGetValue(n, out int at) ? at : 0;
        IsPlaying = true;
        Show();
    }

    /// <summary>The next frame; on the last frame this stops the tutorial.</summary>
    public void NextFrame()
    {
        if (!IsPlaying) return;
        if (frame >= tutorials[tutorial].Count - 1)
        {
            Stop();
            return;
        }
        frame++;
        Show();
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        stoppedAt[tutorial] = frame;
        IsPlaying = false;
        dark.SetActive(false);
        textBox.SetActive(false);
    }

    public void SetTargets(GameObject newCanvas, GameObject newDark, GameObject newTextBox)
    {
        canvas = newCanvas;
        dark = newDark;
        textBox = newTextBox;
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        float after = tutorials[tutorial][frame].AdvanceAfter;
        if (after <= 0) return;
        shownFor += Context.Clock.UnscaledDeltaTime;
        if (waitBar is not null) waitBar.fillAmount = shownFor / after;
        if (shownFor >= after) NextFrame();
    }

    private LoadingBar? waitBar;

    private void Show()
    {
        shownFor = 0;
        canvas.SetActive(true);
        dark.SetActive(true);
        textBox.SetActive(true);
        var label = textBox.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"The tutorial text box '{textBox.Name}' has no label.");
        var shown = tutorials[tutorial][frame];
        label.Value = Locale.GetDescription(shown.TextCode);
        if (waitBar is not null) waitBar.GameObject.SetActive(false);
        waitBar = shown.AdvanceAfter > 0 ? textBox.GetComponentInChildren<LoadingBar>(includeInactive: true) : null;
        if (waitBar is not null)
        {
            waitBar.fillAmount = 0;
            waitBar.GameObject.SetActive(true);
        }
        onFrameShown.Invoke(frame);
    }
}
