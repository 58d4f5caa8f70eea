using Starfall.Audio;

namespace Starfall.Tests.Audio;

public sealed class SoundCacheTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "starfall-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static SoundSpec Click => SoundCatalog.Find("click")!;

    [Fact]
    public void AMadeSoundIsKeptAndTheNextStartReadsIt()
    {
        var first = new SoundBank(SoundCatalog.All);
        first.UseCache(new SoundCache(folder));
        var made = first.Clip("click").Samples;
        Assert.Single(Directory.GetFiles(folder, "click-*.f32"));

        // What the next start reads is the file, not a new make: a file of other samples proves it.
        var marked = made.Select(v => v * 0.5f).ToArray();
        new SoundCache(folder).Write("click", marked);
        var next = new SoundBank(SoundCatalog.All);
        next.UseCache(new SoundCache(folder));
        Assert.Equal(marked, next.Clip("click").Samples);
    }

    [Fact]
    public void AShortOrDamagedFileIsMadeAgain()
    {
        var cache = new SoundCache(folder);
        cache.Write("click", new float[10]);
        Assert.Null(cache.Read(Click));
        var bank = new SoundBank(SoundCatalog.All);
        bank.UseCache(cache);
        Assert.Equal(new SoundBank(SoundCatalog.All).Clip("click").Samples, bank.Clip("click").Samples);
        // The good make replaced the damaged file.
        Assert.NotNull(cache.Read(Click));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenOnlyCostsTheMaking()
    {
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            var bank = new SoundBank(SoundCatalog.All);
            bank.UseCache(new SoundCache(Path.Combine(folder, "sounds")));
            Assert.Equal(Tape.At(0.12), bank.Clip("click").Samples.Length);
        }
        finally
        {
            File.Delete(folder);
        }
    }
}
