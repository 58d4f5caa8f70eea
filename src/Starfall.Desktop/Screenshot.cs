namespace Starfall.Desktop;

/// <summary>The canvas of the last frame as a PNG, and beside it every text that frame drew, one a line, for CI to search.</summary>
internal static class Screenshot
{
    public static int Save(RaylibRenderer renderer, string file)
    {
        string full = Path.GetFullPath(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, renderer.CanvasPng());
            var lines = new List<string>(renderer.DrawnTexts.Count);
            foreach (var text in renderer.DrawnTexts) lines.Add(text.ReplaceLineEndings(" "));
            File.WriteAllLines(full + ".txt", lines);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"starfall: could not write the screenshot {full}: {e.Message}");
            return 1;
        }
    }
}
