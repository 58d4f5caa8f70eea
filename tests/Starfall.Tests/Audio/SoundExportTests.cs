/*
 * Checks the sound export from both ends: the files SoundExport writes to disk and the
 * command-line flag that asks for them. The first test writes the shared test bank to a folder of
 * its own under the system's temporary path, reads each catalogue sound back through NAudio and
 * compares it with the clip in memory. The second only parses arguments and writes nothing.
 */
using NAudio.Wave;
using Starfall.Audio;
using Starfall.Tests.Support;

namespace Starfall.Tests.Audio;

public sealed class SoundExportTests
{
    [Fact]
    public void EverySoundIsWrittenAsAWaveFileNamedAfterItsPlayer()
    {
        string dir = Path.Combine(Path.GetTempPath(), "starfall-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var files = SoundExport.WriteAll(TestSounds.Bank, dir);
            Assert.Equal(SoundCatalog.All.Count, files.Count);
            foreach (var spec in SoundCatalog.All)
            {
                using var reader = new WaveFileReader(Path.Combine(dir, spec.Name + ".wav"));
                Assert.Equal((Tape.Rate, 1), (reader.WaveFormat.SampleRate, reader.WaveFormat.Channels));
                Assert.Equal(16, reader.WaveFormat.BitsPerSample);
                var samples = TestSounds.Bank.Clip(spec.Name).ToFloats();
                // The buffer is 16 longer than the clip, so a file with samples too many gives a
                // larger count and fails, instead of being cut to fit.
                var read = new float[samples.Length + 16];
                Assert.Equal(samples.Length, reader.ToSampleProvider().Read(read));
                // One step of a 16-bit sample is 1/32768, about 0.00003, so the tolerance allows
                // roughly three steps of rounding.
                Assert.Equal(samples, read[..samples.Length], (a, b) => Math.Abs(a - b) < 1e-4f);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData(new[] { "--export-sounds", "out" }, "out", null)]
    [InlineData(new[] { "--export-sounds" }, null, "needs a value")]
    [InlineData(new[] { "--export-sounds", "--scene" }, null, "folder")]
    public void TheExportFlagTakesAFolder(string[] args, string? folder, string? error)
    {
        var host = HostOptions.Parse(args, out string? message);
        Assert.Equal(folder, host?.ExportSoundsDir);
        if (error is null) Assert.Null(message);
        else Assert.Contains(error, message);
    }
}
