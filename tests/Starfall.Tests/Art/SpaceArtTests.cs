/*
 * Checks the painted sprite catalogue: names, sizes, transparency, repeatable painting and
 * lighting, and then the on-demand painting of SpriteList by itself. The tables Lists and Singles
 * feed the theories, which turn a name into a sprite through the reflection helpers List and
 * Single. The pixel helpers at the end all read Pixels as rows of four-byte pixels, red, green,
 * blue, then alpha. One catalogue is shared by the tests as a class fixture, so a test that needs
 * a second painting makes its own QXSprites.
 */
using Starfall.Art;
using Starfall.Platform.Rendering;
using Starfall.Tests.Support;

namespace Starfall.Tests.Art;

public sealed class SpaceArtTests : IClassFixture<QXSprites>
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test but hands every one the same
    /// fixture, so a picture already painted for one test is there for the next.
    /// </summary>
    private readonly QXSprites catalogue;

    public SpaceArtTests(QXSprites catalogue) => this.catalogue = catalogue;

    // List name, length, sprite size, whether it is a transparent layer (false: fully opaque).
    public static TheoryData<string, int, int, int, bool> Lists => new()
    {
        { "nebulas", 6, 960, 540, true },
        { "stars", 5, 1920, 1080, false },
        { "bigstars", 5, 1920, 1080, true },
        { "suns", 6, 512, 512, true },
        { "planets", 8, 256, 256, true },
    };

    // Single sprite name, size, and how it stands: "clear" on a see-through background, "skin" an opaque panel
    // with clear rounded corners, "opaque" filled to every edge.
    public static TheoryData<string, int, int, string> Singles => new()
    {
        { "planetshadow", 256, 256, "clear" },
        { "marker", 128, 128, "clear" },
        { "orbitring", 1024, 1024, "clear" },
        { "glowdot", 64, 64, "clear" },
        { "uipanel", 256, 256, "skin" },
        { "uibutton", 256, 96, "skin" },
        { "uibar", 256, 32, "opaque" },
        { "droneicon", 128, 128, "clear" },
        { "roboticon", 128, 128, "clear" },
        { "ponicaicon", 128, 128, "clear" },
        { "roboblockicon", 128, 128, "clear" },
        { "shipicon", 128, 128, "clear" },
        { "solaricon", 128, 128, "clear" },
        { "o2stationicon", 128, 128, "clear" },
        { "synthstationicon", 128, 128, "clear" },
    };

    /// <summary>
    /// Taken from the first column of the table, so a row added to Lists is also covered by the
    /// repeat-painting test.
    /// </summary>
    public static TheoryData<string> ListNames => [.. Lists.Select(row => (string)row[0])];

    public static TheoryData<string> SingleNames => [.. Singles.Select(row => (string)row[0])];

    [Theory]
    [MemberData(nameof(Lists))]
    public void List_has_its_length_size_names_and_layer_kind(string name, int count, int width, int height, bool transparent)
    {
        var list = List(catalogue, name);
        Assert.Equal(count, list.Count);
        // Only the last picture is painted and inspected. For "nebulas", with 6 entries, that is
        // index 5, and its name must be "nebulas5".
        int sample = count - 1;
        var sprite = list[sample];
        Assert.Equal(name + sample, sprite.Name);
        Assert.Equal((width, height), (sprite.Width, sprite.Height));
        AssertPainted(sprite);
        if (transparent) Assert.True(ClearFraction(sprite) > 0.1, $"{sprite.Name} should be a see-through layer");
        else Assert.All(Alphas(sprite), a => Assert.Equal(255, a));
    }

    [Theory]
    [MemberData(nameof(Singles))]
    public void Single_sprite_has_its_size_and_a_picture(string name, int width, int height, string stance)
    {
        var sprite = Single(catalogue, name);
        Assert.Equal(name, sprite.Name);
        Assert.Equal((width, height), (sprite.Width, sprite.Height));
        AssertPainted(sprite);
        switch (stance)
        {
            case "clear":
                Assert.True(ClearFraction(sprite) > 0.1, $"{name} should stand on a clear background");
                break;
            case "skin":
                // Two opposite corners must be fully clear while the centre is nearly solid; an
                // alpha of 200 or less there fails.
                Assert.Equal(0, Alpha(sprite, 0, 0));
                Assert.Equal(0, Alpha(sprite, width - 1, height - 1));
                Assert.True(Alpha(sprite, width / 2, height / 2) > 200, $"{name} should be a solid panel");
                break;
            default:
                Assert.All(Alphas(sprite), a => Assert.Equal(255, a));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(ListNames))]
    public void Lists_paint_the_same_bytes_every_time(string name)
    {
        var list = List(catalogue, name);
        // The second list must come from a new catalogue: a list keeps what it has painted, so
        // asking the same one again would compare a sprite with itself.
        var again = List(new QXSprites(), name);
        Assert.Equal(list[list.Count / 2].Pixels, again[list.Count / 2].Pixels);
    }

    [Theory]
    [MemberData(nameof(SingleNames))]
    public void Singles_paint_the_same_bytes_every_time(string name) =>
        Assert.Equal(Single(catalogue, name).Pixels, Single(new QXSprites(), name).Pixels);

    [Fact]
    public void Pictures_of_one_list_differ_from_each_other()
    {
        foreach (var name in new[] { "nebulas", "suns", "planets" })
        {
            var list = List(catalogue, name);
            Assert.NotEqual(list[0].Pixels, list[1].Pixels);
        }
    }

    // The menu lights the scene with these colours for suns 0 to 4; each sun's glow must lean the same way.
    [Theory]
    [InlineData(0, 0.7725491f, 0.5686275f, 0.6117647f)]
    [InlineData(1, 0.5568628f, 0.3803922f, 0.627451f)]
    [InlineData(2, 0.9433962f, 0.878719f, 0.3070488f)]
    [InlineData(3, 1f, 0.8971698f, 0.4858491f)]
    [InlineData(4, 0.6980392f, 0.2941177f, 0.7176471f)]
    public void Sun_glow_matches_the_light_it_casts(int index, float r, float g, float b)
    {
        var sun = catalogue.suns[index];
        // Doubles, because the sums outgrow an int: 512 x 512 pixels at 255 x 255 come to about 17
        // billion.
        double sr = 0, sg = 0, sb = 0;
        for (int i = 0; i < sun.Pixels.Length; i += 4)
        {
            // Only the corona: the disc itself burns nearly white.
            int a = sun.Pixels[i + 3];
            if (a == 255) continue;
            // Weighted by alpha, so a faint pixel counts for little and a clear one for nothing,
            // whatever colour its bytes hold.
            sr += sun.Pixels[i] * a;
            sg += sun.Pixels[i + 1] * a;
            sb += sun.Pixels[i + 2] * a;
        }
        // Only the ranking of the channels is compared, so the scale of the sums does not matter.
        // Sun 0 casts 0.77, 0.57, 0.61, which ranks as "rbg".
        Assert.Equal(Order(r, g, b), Order((float)sr, (float)sg, (float)sb));
    }

    [Fact]
    public void Planet_disc_is_lit_from_the_upper_left()
    {
        foreach (var planet in catalogue.planets)
        {
            // The two squares mirror each other through the centre of the 256-pixel picture: 60 to
            // 99 on both axes against 156 to 195.
            float upperLeft = Brightness(planet, 60, 60, 40), lowerRight = Brightness(planet, 156, 156, 40);
            Assert.True(upperLeft > lowerRight * 1.5f, $"{planet.Name}: {upperLeft} vs {lowerRight}");
        }
        var shadow = catalogue.planetshadow;
        Assert.True(Alpha(shadow, 80, 80) < Alpha(shadow, 190, 190), "the shadow must fall on the far side");
    }

    [Fact]
    public void Sprite_list_paints_an_item_only_when_asked_and_only_once()
    {
        int painted = 0;
        var list = new SpriteList("test", 3, i =>
        {
            painted++;
            return new Sprite("test" + i, 1, 1, [1, 2, 3, 4]);
        });
        Assert.Equal(0, painted);
        Assert.False(list.IsMade(1));

        var first = list[1];
        Assert.Equal(1, painted);
        Assert.True(list.IsMade(1));
        Assert.False(list.IsMade(0));
        Assert.Same(first, list[1]);
        // Still one after the second read and after IsMade(0), so neither a repeated read nor the
        // question itself paints.
        Assert.Equal(1, painted);
        Assert.Equal("test1", first.Name);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[3]);
    }

    [Fact]
    public async Task Sprite_list_asked_from_several_threads_at_once_paints_once_and_gives_all_the_same_sprite()
    {
        int painted = 0;
        // The count must equal the number of askers started below; with fewer askers the painter
        // would wait until it times out.
        using var asking = new CountdownEvent(4);
        var list = new SpriteList("test", 1, i =>
        {
            // Interlocked, so that the count stays right even if a broken list ran two painters at
            // the same time.
            Interlocked.Increment(ref painted);
            // Keeps the painter busy until every asker has set out, however late the pool starts them.
            Assert.True(asking.Wait(Eventually.Hang), "the askers never set out");
            return new Sprite("test" + i, 1, 1, [1, 2, 3, 4]);
        });
        var askers = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            // Must come before the read: the asker that ends up painting waits for all four
            // signals, its own included.
            asking.Signal();
            return list[0];
        })).ToArray();
        var sprites = await Task.WhenAll(askers);
        Assert.Equal(1, painted);
        Assert.All(sprites, s => Assert.Same(sprites[0], s));
    }

    /// <summary>
    /// Lists are looked up as public fields and single sprites as public properties, so a renamed
    /// member fails here at run time, not at compile time.
    /// </summary>
    private static SpriteList List(QXSprites q, string name) =>
        (SpriteList)(typeof(QXSprites).GetField(name)?.GetValue(q) ?? throw new Xunit.Sdk.XunitException($"no list field {name}"));

    private static Sprite Single(QXSprites q, string name) =>
        (Sprite)(typeof(QXSprites).GetProperty(name)?.GetValue(q) ?? throw new Xunit.Sdk.XunitException($"no sprite property {name}"));

    /// <summary>Something is drawn, and it is a picture rather than one flat colour.</summary>
    private static void AssertPainted(Sprite sprite)
    {
        var colours = new HashSet<int>();
        bool visible = false;
        for (int i = 0; i < sprite.Pixels.Length; i += 4)
        {
            if (sprite.Pixels[i + 3] == 0) continue;
            visible = true;
            // The four bytes are taken as one number, so two pixels that differ only in alpha
            // count as two colours.
            colours.Add(BitConverter.ToInt32(sprite.Pixels, i));
        }
        Assert.True(visible, $"{sprite.Name} is fully transparent");
        Assert.True(colours.Count >= 16, $"{sprite.Name} has only {colours.Count} colours");
    }

    private static IEnumerable<byte> Alphas(Sprite s)
    {
        for (int i = 3; i < s.Pixels.Length; i += 4) yield return s.Pixels[i];
    }

    /// <summary>
    /// An alpha below 12 of 255 counts as clear. A 64 x 64 sprite has 4096 pixels, so passing the
    /// 0.1 mark takes at least 410 of them.
    /// </summary>
    private static double ClearFraction(Sprite s) => Alphas(s).Count(a => a < 12) / (double)(s.Width * s.Height);

    private static int Alpha(Sprite s, int x, int y) => s.Pixels[(y * s.Width + x) * 4 + 3];

    /// <summary>Mean brightness of the square of side <paramref name="size"/> from (x0, y0).</summary>
    private static float Brightness(Sprite s, int x0, int y0, int size)
    {
        float sum = 0;
        for (int y = y0; y < y0 + size; y++)
            for (int x = x0; x < x0 + size; x++)
            {
                int i = (y * s.Width + x) * 4;
                sum += s.Pixels[i] + s.Pixels[i + 1] + s.Pixels[i + 2];
            }
        // Averages over three channels per pixel and leaves alpha out, so a clear pixel still
        // counts with whatever colour it stores.
        return sum / (3f * size * size);
    }

    /// <summary>
    /// Names the channels from strongest to weakest. The sort is stable, so equal channels keep the
    /// order r, g, b.
    /// </summary>
    private static string Order(float r, float g, float b) =>
        string.Concat(new[] { ('r', r), ('g', g), ('b', b) }.OrderByDescending(c => c.Item2).Select(c => c.Item1));
}
