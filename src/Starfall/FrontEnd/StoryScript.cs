using System.Collections;
using System.Numerics;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Routines;
using Starfall.Platform.Services;
using Starfall.Platform.UI;

namespace Starfall.FrontEnd;

/// <summary>
/// The story intro: six typed pages over a backdrop that changes between them, with fades to black between
/// pages. <see cref="n"/> is the page step the next press of Next leads to; Skip leaves at any moment.
/// </summary>
public sealed class StoryScript : Component
{
    public GameObject planet = null!, sun = null!, nebula = null!, stars = null!, bigstars = null!;
    public Transform ship = null!;
    public Sprite nebula2 = null!, planet2 = null!;
    public SpriteRenderer nebulasrc = null!, planetsrc = null!;
    public GameObject storypic = null!;
    public Button nextbutton = null!;
    public Text storytext = null!;
    public ScrollRect scroll = null!;
    public SoundPlayer click = null!, aboom = null!;
    public ParticleEffect engine1 = null!, engine2 = null!, engine3 = null!, hyper = null!, hspace = null!;
    public ParticleEffect smoke = null!, boom = null!, spacesmoke = null!;
    public Image crack1 = null!, crack2 = null!;
    public Image blackScreen = null!;

    /// <summary>A press was seen since the current page began typing.</summary>
    public bool tap;

    public int n;

    /// <summary>The typed count at which the page was last scrolled to its bottom.</summary>
    public int scrolledat;

    /// <summary>The canvas height of the scroll's view, for sizing the scrolled content.</summary>
    public float viewheight = 400;

    private readonly WaitForSeconds wait = new(0.01f);
    private string[] shown = [];

    protected override void Start()
    {
        nextbutton.Interactable = false;
        StartRoutine(TypeText(Locale.GetDescription("story0")));
        n = 2;
    }

    protected override void Update()
    {
        var input = Context.Input;
        // Enter and Space do what a tap does: a page being typed shows whole; a whole page goes on as Next.
        bool key = input.KeyPressed(Keys.Confirm | Keys.Space);
        if (key && nextbutton.Interactable && nextbutton.IsActiveAndEnabled) nextbutton.OnSubmit();
        else if (input.PressedThisFrame || key)
        {
            tap = true;
            if (hyper.IsPlaying) hyper.Stop();
        }
        // The desktop's back key leaves the story as Skip does.
        if (input.BackPressed) Skip();
    }

    /// <summary>Bound to Next.</summary>
    public void Screen2()
    {
        click.Play();
        if (n == 7)
        {
            SceneFlow.Go(Context, SceneNumbers.StarMap);
            return;
        }
        nextbutton.Interactable = false;
        // The fifth page follows the fourth without going black.
        StartRoutine(Blackout(n == 6));
    }

    /// <summary>Bound to Skip.</summary>
    public void Skip() => SceneFlow.Go(Context, SceneNumbers.StarMap);

    /// <summary>Types a page a character at a time; a press shows the rest at once.</summary>
    public IEnumerator TypeText(string message)
    {
        tap = false;
        // Every stage of the page is made once, so typing a character makes nothing new. The label is not
        // cleared here (the fades clear it), so a page is typed after whatever it holds.
        string before = storytext.Value;
        shown = new string[message.Length + 1];
        for (int i = 0; i <= message.Length; i++) shown[i] = before + message[..i];
        int count = 0;
        while (count < message.Length)
        {
            count++;
            storytext.Value = shown[count];
            yield return Wait.NextFrame;
            yield return wait;
            if (count % 15 == 0) ScrollToBottom(count);
            if (tap)
            {
                storytext.Value = shown[^1];
                ScrollToBottom(message.Length);
                tap = false;
                nextbutton.Interactable = true;
                yield break;
            }
        }
        nextbutton.Interactable = true;
    }

    // The content grows with the lines typed so far and the next few letters, so its bottom is the newest
    // line; a page that fits the view is never scrolled off its start.
    private void ScrollToBottom(int typed)
    {
        scrolledat = typed;
        var content = scroll.Content!;
        string soon = shown[Math.Min(typed + 15, shown.Length - 1)];
        float height = Context.TextMeasure.Lines(soon, storytext.Rect.WorldRect.Width, storytext.FontSize) * storytext.FontSize;
        content.SizeDelta = new Vector2(content.SizeDelta.X, MathF.Max(viewheight, height));
        scroll.Offset = scroll.MaxOffset;
    }

    private IEnumerator Blackout(bool inverse)
    {
        if (!inverse)
        {
            blackScreen.GameObject.SetActive(true);
            var c = blackScreen.Color;
            while (c.A < 1)
            {
                yield return Wait.EndOfFrame;
                c = c.WithAlpha(c.A + 0.02f);
                blackScreen.Color = c;
            }
            storytext.Value = "";
            AtBlack();
            StartRoutine(Blackout(true));
            yield break;
        }
        var b = blackScreen.Color;
        while (b.A > 0)
        {
            b = b.WithAlpha(b.A - 0.02f);
            blackScreen.Color = b;
            yield return Wait.EndOfFrame;
        }
        blackScreen.GameObject.SetActive(false);
        storytext.Value = "";
        int page = n;
        AfterFade();
        n += 1;
        StartRoutine(TypeText(Locale.GetDescription("story" + (page - 1))));
    }

    private void AtBlack()
    {
        switch (n)
        {
            case 2:
                planet.SetActive(false);
                sun.SetActive(false);
                break;
            case 3:
                boom.Play();
                aboom.Play();
                hspace.Stop();
                hspace.Clear();
                nebulasrc.Sprite = nebula2;
                planetsrc.Sprite = planet2;
                planet.Transform.LocalPosition = new Vector3(4, -2, 0);
                ship.LocalPosition = new Vector3(-4, 2, -20);
                var e = ship.LocalEulerAngles;
                ship.LocalEulerAngles = new Vector3(e.X, e.Y, 340);
                planet.SetActive(true);
                break;
            case 4:
                spacesmoke.Stop();
                planet.SetActive(false);
                ship.GameObject.SetActive(false);
                nebula.SetActive(false);
                stars.SetActive(false);
                bigstars.SetActive(false);
                break;
            case 5:
                crack1.GameObject.SetActive(false);
                crack2.GameObject.SetActive(false);
                storypic.SetActive(false);
                smoke.Play();
                break;
        }
    }

    private void AfterFade()
    {
        switch (n)
        {
            case 2:
                engine1.Stop();
                engine2.Stop();
                engine3.Stop();
                hyper.Play();
                StartRoutine(Hyperspace());
                break;
            case 3:
                StartRoutine(CrashDrift());
                break;
            case 4:
                StartRoutine(GlassCrack());
                break;
        }
    }

    // The tunnel opens once the jump's flash is over, or at once when a press cut it short.
    private IEnumerator Hyperspace()
    {
        while (hyper.IsPlaying) yield return Wait.NextFrame;
        hspace.Play();
    }

    private IEnumerator CrashDrift()
    {
        spacesmoke.Play();
        while (ship.LocalPosition.X < 0.8f)
        {
            var p = ship.LocalPosition;
            ship.LocalPosition = new Vector3(p.X + 0.015f, p.Y - 0.005f, p.Z);
            ship.LocalScale -= new Vector3(0.001f);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator GlassCrack()
    {
        while (crack1.FillAmount < 1)
        {
            crack1.FillAmount += 0.04f;
            crack2.FillAmount += 0.04f;
            yield return Wait.NextFrame;
        }
    }
}
