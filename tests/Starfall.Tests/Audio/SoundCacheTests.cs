/*
 * Checks that made sounds are kept as files per build, read back by a later start, and made again
 * when a file is damaged or foreign. SoundCache does the reading and writing, and SoundBank sits
 * on top, making what the cache lacks. Nearly each step builds a new cache or bank over one
 * folder, so that what was held in memory cannot answer for the disk. A bank without a cache
 * supplies the expected samples.
 */
using System.Runtime.CompilerServices;
using Starfall.Audio;
using Starfall.Platform.Audio;
using Starfall.Tests.Caches;
using Starfall.Tests.Support;

namespace Starfall.Tests.Audio;

public sealed class SoundCacheTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "starfall-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder exists only once a cache or a test has created it. Directory.Exists is false
        // for a plain file, so a test that puts a file at this path must delete it itself.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static readonly Guid Build = Guid.NewGuid();

    private static SoundSpec Click => SoundCatalog.Find("click")!;

    private SoundCache Cache() => new(folder, Build);

    /// <summary>
    /// Builds a cache just to learn its folder, and building one also clears out other builds'
    /// folders.
    /// </summary>
    private string ClickFile => Path.Combine(Cache().Folder, "click.wav");

    private SoundBank CachedBank()
    {
        var bank = new SoundBank(SoundCatalog.All);
        bank.UseCache(Cache());
        return bank;
    }

    private static short[] Made() => new SoundBank(SoundCatalog.All).Clip("click").Pcm.ToArray();

    [Fact]
    public void AMadeSoundIsKeptAndTheNextStartReadsIt()
    {
        var made = CachedBank().Clip("click").ToFloats();
        Assert.True(File.Exists(ClickFile));

        // What the next start reads is the file, not a new make: a file of other samples proves it.
        var marked = made.Select(v => v * 0.5f).ToArray();
        Cache().Write(new SoundClip("click", marked));
        // The expected samples pass through a SoundClip as well, so both sides have been rounded
        // to 16 bits alike.
        Assert.Equal(new SoundClip("click", marked).Pcm.ToArray(), CachedBank().Clip("click").Pcm.ToArray());
    }

    [Theory]
    [MemberData(nameof(CacheDamage.Kinds), MemberType = typeof(CacheDamage))]
    public void ADamagedFileIsMadeAgainRewrittenAndSaid(string damage)
    {
        CachedBank().Clip("click");
        var whole = File.ReadAllBytes(ClickFile);
        CacheDamage.Apply(ClickFile, damage);
        using var seen = new DiagnosticsSeen();
        // Damage gives null, not an exception, and the bank below answers the same damage by
        // making the sound again.
        Assert.Null(Cache().Read(Click));

        Assert.Equal(Made(), CachedBank().Clip("click").Pcm.ToArray());
        Assert.Equal(whole, File.ReadAllBytes(ClickFile));
        Assert.Contains(seen.About(ClickFile), e => e.Area == "cache");
    }

    [Fact]
    public void AFileWithTheRightLengthThatIsNotTheSoundsIsMadeAgain()
    {
        CachedBank().Clip("click");
        // The length is right, so a check of length alone would let this file through; its content
        // has to give it away.
        File.WriteAllBytes(ClickFile, new byte[new FileInfo(ClickFile).Length]);
        Assert.Null(Cache().Read(Click));
        Assert.Equal(Made(), CachedBank().Clip("click").Pcm.ToArray());
    }

    [Theory]
    [InlineData("click")]
    [InlineData("menutheme")]
    [InlineData("wind")]
    public void ASoundWrittenStraightFromItsTapeReadsBackAsTheClipMadeInMemory(string name)
    {
        var spec = SoundCatalog.Find(name)!;
        var cache = Cache();

        cache.Write(name, spec.Make(spec).Samples);

        Assert.True(cache.Has(spec));
        // The maker runs a second time here, so the comparison relies on it giving the same
        // samples on each run.
        Assert.Equal(spec.Make(spec).ToClip(name).Wav, cache.Read(spec)!.Wav);
    }

    [Fact]
    public void OlderBuildsSoundsAreRemovedAtStart()
    {
        string legacy = Path.Combine(folder, "sounds"), older = Path.Combine(folder, "sounds-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(legacy);
        Directory.CreateDirectory(older);
        File.WriteAllBytes(Path.Combine(legacy, "click-0123456789ab.wav"), new byte[8]);
        File.WriteAllBytes(Path.Combine(older, "click.wav"), new byte[8]);

        // Building the cache must do the clearing by itself: nothing is read or written before the
        // folders are counted.
        var cache = Cache();

        Assert.Equal([cache.Folder], Directory.GetDirectories(folder));
    }

    [Fact]
    public void ACachedBankLetsAClipGoThatNobodyHoldsAndReadsItBack()
    {
        var bank = CachedBank();
        // The clip is taken in a separate method so that no local here keeps it alive; only its id
        // and a weak reference come back.
        var (id, weak) = TakeAndDrop(bank);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(weak.TryGetTarget(out _));
        var again = bank.Clip("click");
        // A new id proves that the clip was built again and not found in memory.
        Assert.NotEqual(id, again.Id);
        Assert.Equal(new SoundBank(SoundCatalog.All).Clip("click").Pcm.ToArray(), again.Pcm.ToArray());
        // While it is held, it is the same clip.
        Assert.Same(again, bank.Clip("click"));
    }

    /// <summary>
    /// Inlined into the test, the local clip could stay reachable from the test's frame and survive
    /// the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (int, WeakReference<SoundClip>) TakeAndDrop(SoundBank bank)
    {
        var clip = bank.Clip("click");
        return (clip.Id, new WeakReference<SoundClip>(clip));
    }

    [Fact]
    public async Task TheWarmUpIsDoneOnlyOnceEverySoundIsInTheCache()
    {
        // A few short sounds keep the making quick; one of them is already kept, as after an earlier start.
        var specs = new[] { "click", "wrench", "hammer", "loot" }.Select(n => SoundCatalog.Find(n)!).ToList();
        var bank = new SoundBank(specs);
        bank.UseCache(Cache());
        bank.Clip("click");
        // One sound on disk is not enough: the task stays open until the warm-up has run for the
        // whole list.
        Assert.False(bank.Warmed.IsCompleted);

        bank.Warm();
        await bank.Warmed;

        // A new cache is asked about each sound, so the answer comes from the files and not from
        // the bank.
        Assert.All(specs, spec => Assert.True(Cache().Has(spec), $"{spec.Name} is in the cache"));
    }

    [Fact]
    public void ACallThatWillNotWaitFetchesTheClipForALaterCall()
    {
        CachedBank().Clip("click");
        // The first bank has put the file on disk, and this one starts with nothing in memory. Its
        // first TryClip may return false while the fetch runs, so the call is repeated until the
        // clip is there.
        var bank = CachedBank();
        SoundClip? clip = null;
        Eventually.Until(() => bank.TryClip("click", out clip), "the fetch came back");
        Assert.NotNull(clip);
        Assert.Equal(Click.SampleCount, clip.SampleCount);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenOnlyCostsTheMaking()
    {
        // A file stands where the parent folder should be, so no folder can be created beneath it;
        // the bank must still deliver the sound at its full length.
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            var bank = new SoundBank(SoundCatalog.All);
            bank.UseCache(new SoundCache(Path.Combine(folder, "sounds"), Build));
            Assert.Equal(Tape.At(0.12), bank.Clip("click").SampleCount);
        }
        finally
        {
            File.Delete(folder);
        }
    }
}
