using Starfall.Audio;

namespace Starfall.Desktop;

/// <summary>The export run: every sound and tune as a WAV file, with no window and no sound device.</summary>
internal static class SoundFiles
{
    public static int Export(string folder)
    {
        try
        {
            foreach (var file in SoundExport.WriteAll(new SoundBank(SoundCatalog.All), folder)) Console.WriteLine(file);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"starfall: cannot write the sounds to {folder}: {e.Message}");
            return 1;
        }
    }
}
