using System.Runtime.CompilerServices;
using Starfall.Audio;
using Starfall.Platform.Audio;
using Starfall.Tests.Support;

namespace Starfall.Tests.Audio;

public sealed class SoundCacheTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "starfall-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static SoundSpec Click => SoundCatalog.Find("click")!;

    private SoundBank CachedBank()
    {
        var bank = new SoundBank(SoundCatalog.All);
        bank.UseCache(new SoundCache(folder));
        return bank;
    }

    [Fact]
    public void AMadeSoundIsKeptAndTheNextStartReadsIt()
    {
        var made = CachedBank().Clip("click").ToFloats();
        Assert.Single(Directory.GetFiles(folder, "click-*.wav"));

        // What the next start reads is the file, not a new make: a file of other samples proves it.
        var marked = made.Select(v => v * 0.5f).ToArray();
        new SoundCache(folder).Write(new SoundClip("click", marked));
        Assert.Equal(new SoundClip("click", marked).Pcm.ToArray(), CachedBank().Clip("click").Pcm.ToArray());
    }

    public static TheoryData<string, byte[]> Damage() => new()
    {
        { "short", new byte[100] },
        { "empty", [] },
        // The right length, but not the file a clip writes.
        { "header", new byte[SoundClip.HeaderBytes + 2 * Click.SampleCount] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsMadeAgain(string what, byte[] bytes)
    {
        CachedBank().Clip("click");
        string file = Directory.GetFiles(folder, "click-*.wav").Single();
        File.WriteAllBytes(file, bytes);
        var cache = new SoundCache(folder);
        Assert.Null(cache.Read(Click));

        Assert.Equal(new SoundBank(SoundCatalog.All).Clip("click").Pcm.ToArray(), CachedBank().Clip("click").Pcm.ToArray());
        // The good make replaced the damaged file.
        Assert.True(cache.Read(Click) is not null, what);
    }

    [Fact]
    public void AnOlderBuildsFileOfTheSoundIsRemovedWhenItIsKept()
    {
        Directory.CreateDirectory(folder);
        string old = Path.Combine(folder, "click-0123456789ab.f32"), other = Path.Combine(folder, "clicker-0123456789ab.wav");
        File.WriteAllBytes(old, new byte[8]);
        File.WriteAllBytes(other, new byte[8]);
        CachedBank().Clip("click");
        Assert.False(File.Exists(old));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void ACachedBankLetsAClipGoThatNobodyHoldsAndReadsItBack()
    {
        var bank = CachedBank();
        var (id, weak) = TakeAndDrop(bank);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(weak.TryGetTarget(out _));
        var again = bank.Clip("click");
        Assert.NotEqual(id, again.Id);
        Assert.Equal(new SoundBank(SoundCatalog.All).Clip("click").Pcm.ToArray(), again.Pcm.ToArray());
        // While it is held, it is the same clip.
        Assert.Same(again, bank.Clip("click"));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (int, WeakReference<SoundClip>) TakeAndDrop(SoundBank bank)
    {
        var clip = bank.Clip("click");
        return (clip.Id, new WeakReference<SoundClip>(clip));
    }

    [Fact]
    public void ACallThatWillNotWaitFetchesTheClipForALaterCall()
    {
        CachedBank().Clip("click");
        var bank = CachedBank();
        SoundClip? clip = null;
        Eventually.Until(() => bank.TryClip("click", out clip), "the fetch came back");
        Assert.NotNull(clip);
        Assert.Equal(Click.SampleCount, clip.SampleCount);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenOnlyCostsTheMaking()
    {
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            var bank = new SoundBank(SoundCatalog.All);
            bank.UseCache(new SoundCache(Path.Combine(folder, "sounds")));
            Assert.Equal(Tape.At(0.12), bank.Clip("click").SampleCount);
        }
        finally
        {
            File.Delete(folder);
        }
    }
}
