namespace Starfall.Records;

/// <summary>A save file that cannot be loaded. The message names the file and the reason.</summary>
public sealed class SaveFileException : Exception
{
    public SaveFileException(string filePath, string reason, Exception? innerException = null)
        : base($"The save file {filePath} cannot be loaded: {reason}.", innerException)
    {
        FilePath = filePath;
    }

    public string FilePath { get; }
}
