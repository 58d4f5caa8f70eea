namespace Starfall;

/// <summary>
/// Keeps a second copy of the game off a data folder in use: both would write the same save files. The lock
/// is the system's own lock on an open file, so it goes with the process however that ends; a lock file left
/// behind by a killed game holds nothing and is taken again.
/// </summary>
public sealed class DataLock : IDisposable
{
    public const string FileName = "starfall.lock";

    private readonly FileStream? file;

    private DataLock(FileStream? file) => this.file = file;

    /// <summary>Takes the folder for this process; null with one sentence when another game holds it.</summary>
    public static DataLock? Take(string folder, out string? problem)
    {
        problem = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            problem = $"Starfall is already running on the data folder {folder}; close it before starting another.";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no new file takes no save either; the game says so when it saves. Refusing to
            // start over the lock alone would keep the player from a game that still plays.
            return new DataLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
