using System.Collections;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    private readonly HashSet<Text> blinking = new();

    /// <summary>The day sky fades out over a second, uncovering the night sky behind it; then the stars come out.</summary>
    private IEnumerator NightSky()
    {
        for (int i = 0; i < 50; i++)
        {
            FadeSky(-0.02f);
            yield return wait002;
        }
        stars.Play();
    }

    private IEnumerator DaySky()
    {
        for (int i = 0; i < 50; i++)
        {
            FadeSky(0.02f);
            yield return wait002;
        }
        stars.Stop();
    }

    private void FadeSky(float step)
    {
        var c = sky.Color;
        sky.Color = c.WithAlpha(c.A + step);
        sky2.Color = sky.Color;
    }

    /// <summary>A gust: dust blows and the wind rises from somewhere in its recording, holds, and dies away.</summary>
    private IEnumerator Wind()
    {
        wind.Play();
        windsound.Time = Context.Random.Range(0.01f, 16.01f);
        windsound.Volume = 0;
        windsound.Play();
        while (windsound.Volume < 0.5f)
        {
            windsound.Volume += 0.025f;
            yield return wait01;
        }
        yield return wait6;
        wind.Stop();
        while (windsound.Volume > 0)
        {
            windsound.Volume -= 0.025f;
            yield return wait01;
        }
        windsound.Stop();
    }

    /// <summary>A warning: the read-out blinks red four times.</summary>
    public void ChangeColor(Text target)
    {
        // A second warning while the label is still red would keep red as its colour for good.
        if (!blinking.Add(target)) return;
        StartRoutine(Blink(target));
    }

    private IEnumerator Blink(Text target)
    {
        basecolor = target.Color;
        for (int i = 0; i < 4; i++)
        {
            target.Color = Color.Red;
            yield return wait02;
            target.Color = basecolor;
            yield return wait02;
        }
        blinking.Remove(target);
    }
}
