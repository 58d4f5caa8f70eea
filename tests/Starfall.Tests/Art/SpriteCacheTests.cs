/*
 * Checks against a real temporary folder that a painted sprite is kept per build and read back on
 * a later start, and that a sprite can drop its pixels and fetch them again. A later start is
 * played by a new SpriteCache or SpriteList over the same folder, so only the disk can carry a
 * picture across. The Paint helper counts its calls, which tells a read from a painting. xUnit
 * builds a new instance of the class for each test, so the folder and the count start afresh.
 */
using System.Numerics;
using Starfall.Art;
using Starfall.Platform.Rendering;
using Starfall.Tests.Caches;
using Starfall.Tests.Records;
using Starfall.Tests.Support;

namespace Starfall.Tests.Art;

/// <summary>Painted pictures kept on disk between starts, and pictures painted before they are needed.</summary>
public sealed class SpriteCacheTests : IDisposable
{
    private static readonly Guid BuildA = Guid.NewGuid(), BuildB = Guid.NewGuid();
    private readonly TempFolder temp = new();
    private int painted;

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Gives 6 x 4 pixels of 4 bytes, 96 in all, each set from its index alone and wrapped to a
    /// byte: index 37 gives 259, stored as 3. Two calls therefore give equal pixels in separate
    /// arrays, so a repainted picture can be compared with an earlier one.
    /// </summary>
    private Sprite Paint()
    {
        painted++;
        var pixels = new byte[6 * 4 * 4];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7);
        return new Sprite("picture", 6, 4, pixels, 50f, new Vector2(0.25f, 0));
    }

    [Fact]
    public void ALaterStartOfTheSameBuildReadsThePictureInsteadOfPaintingIt()
    {
        var first = new SpriteCache(temp.Path, BuildA).GetOrPaint("nebulas-2", Paint);
        var again = new SpriteCache(temp.Path, BuildA).GetOrPaint("nebulas-2", Paint);

        Assert.Equal(1, painted);
        Assert.Equal((first.Name, first.Width, first.Height, first.PixelsPerUnit, first.Pivot), (again.Name, again.Width, again.Height, again.PixelsPerUnit, again.Pivot));
        Assert.Equal(first.Pixels, again.Pixels);
    }

    [Fact]
    public void ANewBuildPaintsAfreshAndRemovesTheOldBuildsPictures()
    {
        var old = new SpriteCache(temp.Path, BuildA);
        old.GetOrPaint("stars-0", Paint);

        // The same picture name under another build id must miss, which brings the count to 2; the
        // old build's folder goes as a whole, leaving one folder.
        var fresh = new SpriteCache(temp.Path, BuildB);
        fresh.GetOrPaint("stars-0", Paint);

        Assert.Equal(2, painted);
        Assert.False(Directory.Exists(old.Folder));
        Assert.Single(Directory.GetDirectories(temp.Path));
    }

    [Theory]
    [MemberData(nameof(CacheDamage.Kinds), MemberType = typeof(CacheDamage))]
    public void ADamagedFileIsPaintedAgainRewrittenAndSaid(string damage)
    {
        var cache = new SpriteCache(temp.Path, BuildA);
        cache.GetOrPaint("suns-1", Paint);
        string file = Path.Combine(cache.Folder, "suns-1.px");
        // Taken before the damage: painting is repeatable, so the rewritten file must match these
        // bytes exactly.
        var whole = File.ReadAllBytes(file);
        CacheDamage.Apply(file, damage);
        using var seen = new DiagnosticsSeen();

        var sprite = new SpriteCache(temp.Path, BuildA).GetOrPaint("suns-1", Paint);

        Assert.Equal(2, painted);
        // This call to Paint raises the count to 3, so the count has to be checked before it.
        Assert.Equal(Paint().Pixels, sprite.Pixels);
        Assert.Equal(whole, File.ReadAllBytes(file));
        Assert.Contains(seen.About(file), e => e.Area == "cache");
        Assert.Empty(Directory.GetFiles(cache.Folder, "*.tmp"));
    }

    [Fact]
    public void AListWithACachePaintsEachItemOnceAcrossStarts()
    {
        var calls = new List<int>();
        // Every call gives a new list with a new cache, and the painter notes the index it was
        // asked for. Item 1 is painted by the first list and read from disk by the second, which
        // then paints item 2: the calls are 1, 2.
        SpriteList List() => new("nebulas", 3, i => { calls.Add(i); return Paint(); }) { Cache = new SpriteCache(temp.Path, BuildA) };

        _ = List()[1];
        var second = List();
        _ = second[1];
        _ = second[2];

        Assert.Equal(new[] { 1, 2 }, calls);
    }

    [Fact]
    public void FillingTheCachePaintsWhatItLacksWithoutKeepingItInMemory()
    {
        var calls = new List<int>();
        SpriteList List() => new("stars", 3, i => { calls.Add(i); return Paint(); }) { Cache = new SpriteCache(temp.Path, BuildA) };
        var first = List();
        _ = first[0];

        // Item 0 is already on disk, so filling paints 1 and 2 only. Item 1 still counts as not
        // made in this list, and a later list reads item 2 without a fourth call.
        first.FillCache();

        Assert.Equal(new[] { 0, 1, 2 }, calls);
        Assert.False(first.IsMade(1));
        var later = List();
        _ = later[2];
        Assert.Equal(3, calls.Count);
    }

    [Theory]
    [InlineData("kept")]
    [InlineData("removed")]
    [InlineData("damaged")]
    public void AKeptItemLetGoGivesTheSamePixelsAgainFromItsFileOrPaintedAnew(string file)
    {
        var cache = new SpriteCache(temp.Path, BuildA);
        var list = new SpriteList("clouds", 2, _ => Paint()) { Cache = cache };
        var sprite = list[1];
        // Held from before the release, because the sprite's own Pixels are empty afterwards.
        var pixels = sprite.Pixels;
        sprite.ReleasePixels();
        string path = Path.Combine(cache.Folder, "clouds-1.px");
        if (file == "removed") File.Delete(path);
        if (file == "damaged") CacheDamage.Apply(path, "flipped byte");

        Assert.True(sprite.CanReadAgain);
        Assert.Equal(pixels, sprite.PixelsAgain());
        // A kept file is read, so the count stays at 1; a removed or damaged one costs a second
        // painting.
        Assert.Equal(file == "kept" ? 1 : 2, painted);
        // Reading again hands the pixels to the caller and does not put them back into the sprite.
        Assert.Empty(sprite.Pixels);
        Assert.Same(sprite, list[1]);
    }

    [Fact]
    public void TheCataloguesKeptPicturesLetTheirPixelsGoAndReadThemBackAlike()
    {
        var art = new QXSprites();
        art.UseCache(new SpriteCache(temp.Path, BuildA));
        var kept = art.clouds[0];
        var frame = art.astronautclips["idle"][1];
        var (keptPixels, framePixels, icon) = (kept.Pixels, frame.Pixels, art.marker);

        art.LetKeptPixelsGo();

        Assert.Empty(kept.Pixels);
        Assert.Empty(frame.Pixels);
        Assert.Equal(keptPixels, kept.PixelsAgain());
        Assert.Equal(framePixels, frame.PixelsAgain());
        // A picture painted in code and kept nowhere holds its pixels until the host has made them a texture.
        Assert.NotEmpty(icon.Pixels);
        Assert.False(icon.CanReadAgain);
    }

    [Fact]
    public void APictureWithoutAKeptCopyCannotBeReadAgainOnceLetGo()
    {
        var unkept = new SpriteList("suns", 1, _ => Paint())[0];
        var pixels = unkept.Pixels;

        Assert.False(unkept.CanReadAgain);
        // While the pixels are held, the very same array comes back; only after the release is
        // there nothing to give. The error names the sprite by Paint's name, not by the list's.
        Assert.Same(pixels, unkept.PixelsAgain());
        unkept.ReleasePixels();
        var e = Assert.Throws<InvalidOperationException>(() => unkept.PixelsAgain());
        Assert.Contains("picture", e.Message);
    }

    [Fact]
    public void PixelsReadAgainOfAnotherSizeFailLoudly()
    {
        var sprite = Paint();
        // A 6 x 4 sprite needs 96 bytes, so a source that returns 8 has to be refused.
        sprite.ReadAgainFrom(() => new byte[8]);
        sprite.ReleasePixels();

        Assert.Throws<InvalidOperationException>(() => sprite.PixelsAgain());
    }

    [Fact]
    public void EveryFrameOfTheAstronautIsPaintedWhenHisClipsAreFirstAskedFor()
    {
        var clips = new QXSprites().astronautclips;

        Assert.NotEmpty(clips);
        foreach (var (name, frames) in clips)
        {
            var list = Assert.IsType<SpriteList>(frames);
            // IsMade is asked instead of indexing the list, since indexing would paint a missing
            // frame and hide the failure.
            Assert.All(Enumerable.Range(0, list.Count), i => Assert.True(list.IsMade(i), $"{name} frame {i} is not painted"));
        }
    }

    [Fact]
    public void TheCachesLiveInTheUsersCacheFolderWhateverTheDataFolderUnlessOneIsGiven()
    {
        string users = Path.Combine(UserFolders.Cache, "starfall");
        Assert.Equal(users, HostOptions.Parse([], out _)!.CacheDir);
        Assert.Equal(users, HostOptions.Parse(["--data-dir", temp.Path], out _)!.CacheDir);
        Assert.Equal(temp.File("caches"), HostOptions.Parse(["--data-dir", temp.Path, "--cache-dir", temp.File("caches")], out _)!.CacheDir);
    }
}
