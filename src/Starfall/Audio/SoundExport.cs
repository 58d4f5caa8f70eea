namespace Starfall.Audio;

/// <summary>Writes every sound and tune as a WAV file named after its sound player, so they can be heard outside the game.</summary>
public static class SoundExport
{
    /// <returns>The files written.</returns>
    public static IReadOnlyList<string> WriteAll(SoundBank bank, string folder)
    {
        Directory.CreateDirectory(folder);
        bank.Warm();
        var written = new List<string>();
        foreach (var spec in bank.Specs)
        {
            var clip = bank.Clip(spec.Name);
            string path = Path.Combine(folder, spec.Name + ".wav");
            File.WriteAllBytes(path, clip.Wav);
            written.Add(path);
        }
        return written;
    }
}
