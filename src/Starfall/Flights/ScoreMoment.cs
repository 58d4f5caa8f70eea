using System.Collections;
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Routines;
using Starfall.Platform.UI;

namespace Starfall.StarMap;

/// <summary>
/// The final panel's entrance: the window opens out, the score lands with a pop, and a new record follows on its
/// own glowing ribbon that keeps breathing while the panel is up. Only sizes and colours move; the texts are the
/// ones the final sequence wrote.
/// </summary>
public sealed class ScoreMoment : Component
{
    public RectTransform window = null!;
    public Text score = null!;
    public Text record = null!;
    public Image ribbon = null!;

    /// <summary>The record's two colours, between which it breathes.</summary>
    public Color calm, bright;

    private Vector2 windowSize;
    private float scoreSize, recordSize;
    private Color ribbonColor;
    private bool measured;

    protected override void OnEnable()
    {
        if (!measured)
        {
            measured = true;
            (windowSize, scoreSize, recordSize, ribbonColor) = (window.SizeDelta, score.FontSize, record.FontSize, ribbon.Color);
        }
        StartRoutine(Enter());
    }

    private IEnumerator Enter()
    {
        score.FontSize = 0;
        record.FontSize = 0;
        ribbon.Color = ribbonColor.WithAlpha(0);
        for (float t = 0; t < 1; t += Step(0.35f))
        {
            window.SizeDelta = windowSize * (0.8f + 0.2f * Ease(t));
            yield return Wait.NextFrame;
        }
        window.SizeDelta = windowSize;
        for (float t = 0; t < 1; t += Step(0.45f))
        {
            score.FontSize = scoreSize * Pop(t);
            yield return Wait.NextFrame;
        }
        score.FontSize = scoreSize;
        if (!record.GameObject.ActiveInHierarchy) yield break;
        for (float t = 0; t < 1; t += Step(0.5f))
        {
            record.FontSize = recordSize * Pop(t);
            ribbon.Color = ribbonColor.WithAlpha(ribbonColor.A * t);
            yield return Wait.NextFrame;
        }
        record.FontSize = recordSize;
        for (float t = 0; ; t += Context.Clock.UnscaledDeltaTime)
        {
            float breath = 0.5f + 0.5f * MathF.Sin(t * 3f);
            ribbon.Color = ribbonColor.WithAlpha(ribbonColor.A * (0.6f + 0.4f * breath));
            record.Color = Color.Lerp(calm, bright, breath);
            yield return Wait.NextFrame;
        }
    }

    // The moment plays at its own pace, whatever the game's time scale.
    private float Step(float seconds) => MathF.Max(Context.Clock.UnscaledDeltaTime, 1e-3f) / seconds;

    private static float Ease(float t) => 1 - (1 - t) * (1 - t) * (1 - t);

    /// <summary>Grows past its size and settles back: 0 at the start, 1.15 near two thirds, 1 at the end.</summary>
    private static float Pop(float t) => t < 0.65f ? 1.15f * Ease(t / 0.65f) : 1.15f - 0.15f * Ease((t - 0.65f) / 0.35f);
}
