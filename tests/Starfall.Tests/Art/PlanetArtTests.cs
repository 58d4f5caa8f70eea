/*
 * Checks the painted planet pictures by reading their raw pixels: four bytes each in the order
 * red, green, blue, alpha, row after row from the top. Picture lists are reached through the
 * accessors in Lists, astronaut clips by their key, and single sprites by reflection on QXSprites.
 * The shape and colour checks share one static catalogue and only read from it, so the order of
 * the tests does not matter. The repaint tests build catalogues of their own and compare bytes.
 */
using System.Numerics;
using Starfall.Art;
using Starfall.Platform.Rendering;

namespace Starfall.Tests.Art;

public sealed class PlanetArtTests
{
    // One catalogue for the class: its lists cache what they paint, so each sprite is painted once.
    private static readonly QXSprites Sprites = new();

    /// <summary>
    /// Each accessor takes the catalogue as an argument, so the same name can be looked up in the
    /// shared one or in a new one. A key must also be the prefix of its sprites' names, because the
    /// tests expect key plus index, such as "clouds0".
    /// </summary>
    private static readonly Dictionary<string, Func<QXSprites, SpriteList>> Lists = new()
    {
        ["clouds"] = q => q.clouds,
        ["ground"] = q => q.ground,
        ["mountains"] = q => q.mountains,
        ["sky"] = q => q.sky,
        ["nightsky"] = q => q.nightsky,
        ["ponica"] = q => q.ponica,
        ["tvscreens"] = q => q.tvscreens,
    };

    [Theory]
    [InlineData("clouds", 18)]
    [InlineData("ground", 12)]
    [InlineData("mountains", 19)]
    [InlineData("sky", 14)]
    [InlineData("nightsky", 6)]
    [InlineData("ponica", 5)]
    [InlineData("tvscreens", 5)]
    public void ListsAreLongEnoughAndTheirEndsShowAPicture(string name, int minimum)
    {
        var list = Lists[name](Sprites);
        Assert.True(list.Count >= minimum, $"{name} has {list.Count} sprites, needs {minimum}");
        // Only the first and the last picture are painted here; for a list of 18 those are 0 and
        // 17.
        foreach (int i in new[] { 0, list.Count - 1 })
        {
            var s = list[i];
            Assert.Equal(name + i, s.Name);
            Assert.True(s.Width <= 4096 && s.Height <= 4096, $"{s} is too big");
            AssertShowsSomething(s);
        }
    }

    /// <summary>
    /// Gives one row for each picture of the three bands. The rows follow the lists' real lengths,
    /// so a picture added to a list is tested without a change here.
    /// </summary>
    public static TheoryData<string, int> Bands()
    {
        var data = new TheoryData<string, int>();
        foreach (var name in new[] { "ground", "mountains", "clouds" })
            for (int i = 0; i < Lists[name](Sprites).Count; i++) data.Add(name, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Bands))]
    public void LandscapeBandsAreOpenAboveAndTileSideways(string name, int index)
    {
        var s = Lists[name](Sprites)[index];
        // The skies are held to this same width in SkiesAreOpaqueEverywhere, so bands and skies
        // repeat at the same distance.
        Assert.Equal(38.4f, s.WorldSize.X, 3);
        // The first 3 * Width pixels are the top three rows, and any alpha above zero there counts
        // as covered.
        int covered = Enumerable.Range(0, 3 * s.Width).Count(i => s.Pixels[i * 4 + 3] != 0);
        Assert.True(covered == 0, $"{s.Name} covers {covered} pixels of its top rows");
        // Where two copies meet, the step from the last column to the first must be no bigger than the steps beside it.
        long seam = 0, beside = 0;
        for (int y = 0; y < s.Height; y++)
            for (int ch = 0; ch < 4; ch++)
            {
                // Premultiplied values keep the colour hidden under transparent pixels from
                // counting as a step.
                int first = Premultiplied(s, 0, y, ch), last = Premultiplied(s, s.Width - 1, y, ch);
                seam += Math.Abs(first - last);
                // Takes the larger of the two steps just inside the edges. With first 100, last
                // 104, second 98 and last but one 105, seam grows by 4 and beside by 2.
                beside += Math.Max(Math.Abs(Premultiplied(s, 1, y, ch) - first), Math.Abs(Premultiplied(s, s.Width - 2, y, ch) - last));
            }
        // The sums may differ by half, plus 4 for each row, which is one level for each of the
        // four channels. Without that allowance a band with perfectly flat edges would fail on a
        // rounding difference.
        Assert.True(seam <= 1.5 * beside + 4 * s.Height, $"{s.Name} shows a seam: {seam} against {beside} beside it");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void EveryFarmStageShowsGreenPlantsNotAnEmptyTray(int stage)
    {
        var s = Sprites.ponica[stage];
        int green = 0;
        for (int i = 0; i < s.Width * s.Height; i++)
        {
            byte r = s.Pixels[i * 4], g = s.Pixels[i * 4 + 1], b = s.Pixels[i * 4 + 2], a = s.Pixels[i * 4 + 3];
            // A leaf pixel is nearly solid and its green leads both other channels by more than
            // 40: (60, 120, 70) counts, (90, 120, 70) does not, as 120 is below 130.
            if (a > 200 && g > r + 40 && g > b + 40) green++;
        }
        Assert.True(green > 400, $"stage {stage} shows {green} leaf pixels");
    }

    [Fact]
    public void EveryNightSkyHasItsMoonWhereTheFirstViewLooks()
    {
        foreach (var s in Sprites.nightsky)
        {
            // Sky units 7 to 14 across and 6 to 8.4 up: over the base, below the read-outs, as the view opens.
            float ppu = s.PixelsPerUnit;
            int bright = 0;
            // Sky units count up from the bottom while rows count down from the top, hence the
            // subtraction from Height. At 50 pixels per unit and a height of 1080 this scans rows
            // 660 to 779 and columns 350 to 699. The picture must reach 14 units across and 8.4
            // up, or the index leaves the intended area.
            for (int y = (int)(s.Height - 8.4f * ppu); y < s.Height - 6f * ppu; y++)
                for (int x = (int)(7 * ppu); x < 14 * ppu; x++)
                {
                    int i = (y * s.Width + x) * 4;
                    // The three channels must average above 150, so a strongly coloured but dark
                    // pixel is not counted.
                    if (s.Pixels[i] + s.Pixels[i + 1] + s.Pixels[i + 2] > 3 * 150) bright++;
                }
            // A disc of lit rock, not a few stars.
            Assert.True(bright > 500, $"{s.Name} shows {bright} bright pixels where the moon hangs");
        }
    }

    [Fact]
    public void SkiesAreOpaqueEverywhere()
    {
        foreach (var list in new[] { Sprites.sky, Sprites.nightsky })
            foreach (var s in list)
            {
                Assert.Equal(38.4f, s.WorldSize.X, 3);
                // Alpha must be exactly 255; even 254 counts as see-through.
                int seeThrough = Enumerable.Range(0, s.Width * s.Height).Count(i => s.Pixels[i * 4 + 3] != 255);
                Assert.True(seeThrough == 0, $"{s.Name} has {seeThrough} see-through pixels");
            }
    }

    [Theory]
    [InlineData("idle", 4)]
    [InlineData("walk", 8)]
    [InlineData("work1", 4)]
    [InlineData("work2", 4)]
    [InlineData("work3", 4)]
    [InlineData("sleep", 2)]
    [InlineData("eat", 4)]
    [InlineData("sit", 2)]
    [InlineData("dance1", 6)]
    [InlineData("dance2", 6)]
    [InlineData("dance3", 6)]
    [InlineData("dance4", 6)]
    [InlineData("die", 6)]
    public void AstronautClipsLineUpOnOneFrame(string clip, int frames)
    {
        // Each frame is cut to its paint; put back by its pivot it must sit on whole pixels of one shared frame,
        // the figure's feet at the frame's bottom middle, or the animation would jitter.
        float frameW = AstronautPainter.FrameWidth * AstronautPainter.Ppu, frameH = AstronautPainter.FrameHeight * AstronautPainter.Ppu;
        var list = Sprites.astronautclips[clip];
        Assert.Equal(frames, list.Count);
        foreach (var s in list)
        {
            Assert.Equal(AstronautPainter.Ppu, s.PixelsPerUnit);
            // The pivot is a fraction of the cut picture and marks the frame's bottom middle. In a
            // frame 100 wide, a cut 40 wide with pivot X 0.5 starts at 30. A cut 60 high with
            // pivot Y -0.1 starts 6 pixels above the frame's bottom, so a picture that does not
            // reach the floor has a negative pivot.
            float left = frameW / 2 - s.Pivot.X * s.Width, below = -s.Pivot.Y * s.Height;
            // The pivot went through a division, so a hundredth of a pixel is allowed for float
            // rounding.
            Assert.Equal(MathF.Round(left), left, 0.01f);
            Assert.Equal(MathF.Round(below), below, 0.01f);
            // Together with the next check this keeps the whole cut inside the frame.
            Assert.InRange(left, 0, frameW - s.Width);
            Assert.InRange(below, 0, frameH - s.Height);
            AssertShowsSomething(s);
        }
    }

    [Fact]
    public void AstronautHasExactlyTheAnimatorsClips()
    {
        string[] keys = ["idle", "walk", "work1", "work2", "work3", "sleep", "eat", "sit", "dance1", "dance2", "dance3", "dance4", "die"];
        // Both sides are sorted, so dictionary order is irrelevant, and an extra clip fails just
        // as a missing one does.
        Assert.Equal(keys.Order(), Sprites.astronautclips.Keys.Order());
    }

    public static TheoryData<string> SingleSprites() => new(PlanetSprites);

    [Theory]
    [MemberData(nameof(SingleSprites))]
    public void SingleSpritesAreNamedAsTheCatalogueAndShowAPicture(string property)
    {
        // The lookup is by exact, case-sensitive property name; a name without a property ends in
        // a null reference exception rather than a failed assertion.
        var s = (Sprite)typeof(QXSprites).GetProperty(property)!.GetValue(Sprites)!;
        // The ship tells a finished part from its blueprint by this name.
        Assert.Equal(property, s.Name);
        Assert.True(s.Width <= 4096 && s.Height <= 4096, $"{s} is too big");
        AssertShowsSomething(s);
    }

    [Theory]
    [InlineData("shipbase")]
    [InlineData("shipbox")]
    [InlineData("shipengine")]
    [InlineData("shiphyper")]
    [InlineData("shiptank")]
    public void BlueprintsAreTranslucentTwinsOfTheirParts(string part)
    {
        var built = (Sprite)typeof(QXSprites).GetProperty(part)!.GetValue(Sprites)!;
        var plan = (Sprite)typeof(QXSprites).GetProperty(part + "prj")!.GetValue(Sprites)!;
        // Equal size, scale and pivot make the two cover the same area when drawn at one place,
        // and let the loop below use one x and y for both.
        Assert.Equal((built.Width, built.Height, built.PixelsPerUnit, built.Pivot), (plan.Width, plan.Height, plan.PixelsPerUnit, plan.Pivot));
        int outside = 0, bluish = 0, drawn = 0, opaque = 0;
        for (int y = 0; y < plan.Height; y++)
            for (int x = 0; x < plan.Width; x++)
            {
                int i = (y * plan.Width + x) * 4;
                if (plan.Pixels[i + 3] == 0) continue;
                drawn++;
                if (plan.Pixels[i + 3] == 255) opaque++;
                if (plan.Pixels[i + 2] > plan.Pixels[i]) bluish++;
                if (!NearShape(built, x, y)) outside++;
            }
        // Asking for drawn pixels matters because an empty plan would pass the outline check
        // below.
        Assert.True(drawn > 0 && opaque == 0, $"{plan.Name} should be see-through");
        Assert.True(outside == 0, $"{plan.Name} strays outside its part's shape at {outside} pixels");
        // Blue must exceed red in more than nine tenths of the drawn pixels: at least 901 of 1000.
        Assert.True(bluish > drawn * 0.9, $"{plan.Name} is not drawn in cyan");
    }

    [Theory]
    [InlineData("ground", 3)]
    [InlineData("mountains", 7)]
    [InlineData("clouds", 11)]
    [InlineData("sky", 5)]
    [InlineData("nightsky", 2)]
    [InlineData("ponica", 4)]
    public void ListPicturesRepaintIdentically(string name, int index)
    {
        // Two new catalogues are compared, so the shared one's kept pictures play no part.
        Assert.Equal(Lists[name](new QXSprites())[index].Pixels, Lists[name](new QXSprites())[index].Pixels);
    }

    [Fact]
    public void SceneArtRepaintsIdentically()
    {
        QXSprites a = new(), b = new();
        Assert.Equal(a.basebuilding.Pixels, b.basebuilding.Pixels);
        Assert.Equal(a.shipbaseprj.Pixels, b.shipbaseprj.Pixels);
        Assert.Equal(a.astronautclips["work1"][2].Pixels, b.astronautclips["work1"][2].Pixels);
    }

    /// <summary>
    /// Feeds SingleSprites; each entry must match a public QXSprites property letter for letter,
    /// and that sprite's own name too.
    /// </summary>
    private static readonly string[] PlanetSprites =
    [
        "basebuilding", "bed", "kitchen", "airpoint", "tv", "doorinner", "doorouter", "solarpanel", "ponicafarm", "o2station",
        "synthstation", "robot", "drone", "robotdock", "buildsolar", "buildponica", "buildrbblock", "buildo2st", "buildsynthst",
        "shipbase", "shipbox", "shipengine", "shiphyper", "shiptank", "shipbaseprj", "shipboxprj", "shipengineprj",
        "shiphyperprj", "shiptankprj", "dust", "spark", "puff", "star",
    ];

    /// <summary>Whether the part covers the pixel or one next to it (its outline may sit on the edge).</summary>
    private static bool NearShape(Sprite s, int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int xx = x + dx, yy = y + dy;
                // The bounds come first, as && stops there before a bad index is read. At the
                // corner (0, 0) only four of the nine pixels are looked at.
                if (xx >= 0 && yy >= 0 && xx < s.Width && yy < s.Height && s.Pixels[(yy * s.Width + xx) * 4 + 3] > 0) return true;
            }
        return false;
    }

    private static int Premultiplied(Sprite s, int x, int y, int ch)
    {
        int k = (y * s.Width + x) * 4;
        // Alpha is returned as it is, while a colour is scaled by it with the fraction dropped:
        // 200 at alpha 128 gives 100, and anything at alpha 0 gives 0.
        return ch == 3 ? s.Pixels[k + 3] : s.Pixels[k + ch] * s.Pixels[k + 3] / 255;
    }

    /// <summary>Some pixel is visible, and the visible pixels are not all one colour.</summary>
    private static void AssertShowsSomething(Sprite s)
    {
        int visible = 0;
        var colours = new HashSet<int>();
        for (int i = 0; i < s.Pixels.Length; i += 4)
        {
            if (s.Pixels[i + 3] == 0) continue;
            visible++;
            // Packs all four bytes into one key, so the same colour at another alpha counts as
            // different. The set stops growing at 16, which is plenty for the check for more than
            // 4 and keeps large pictures cheap.
            if (colours.Count < 16) colours.Add(s.Pixels[i] << 24 | s.Pixels[i + 1] << 16 | s.Pixels[i + 2] << 8 | s.Pixels[i + 3]);
        }
        Assert.True(visible > 0, $"{s.Name} is fully transparent");
        Assert.True(colours.Count > 4, $"{s.Name} is flat");
    }
}
