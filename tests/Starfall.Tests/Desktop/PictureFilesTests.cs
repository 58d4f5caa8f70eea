/*
 * Checks where screenshots are stored and how their files are named. The folder is worked out from
 * an environment lookup and a home path that the test passes in, so the real user's settings play
 * no part. File creation is tested with a fixed time, which makes the names predictable.
 */
using Starfall.Tests.Records;

namespace Starfall.Tests.Desktop;

public sealed class PictureFilesTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// A relative path counts for nothing in either source, and an empty variable counts as unset,
    /// so the search moves on to the next source and ends at Pictures in the home folder.
    /// </summary>
    [Theory]
    [InlineData("/media/shots", null, "/media/shots/Starfall")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "HOME/Bilder/Starfall")]
    [InlineData(null, "# written by the desktop\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/srv/pics\"", "/srv/pics/Starfall")]
    [InlineData(null, "XDG_PICTURES_DIR=\"pics\"", "HOME/Pictures/Starfall")]
    [InlineData(null, null, "HOME/Pictures/Starfall")]
    [InlineData("relative/dir", null, "HOME/Pictures/Starfall")]
    [InlineData("", "XDG_PICTURES_DIR=\"$HOME/Images\"", "HOME/Images/Starfall")]
    public void TheFolderComesFromTheEnvironmentThenTheDesktopsListThenPictures(string? variable, string? userDirs, string expected)
    {
        string home = temp.File("home"), config = temp.File("config");
        Directory.CreateDirectory(config);
        if (userDirs is not null) File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs);
        var env = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = variable, ["XDG_CONFIG_HOME"] = config };

        string folder = PictureFiles.Folder(name => env.GetValueOrDefault(name), home);

        // HOME in the expected text stands for the temporary home path, which is known only when
        // the test runs.
        Assert.Equal(expected.Replace("HOME", home), folder);
    }

    [Fact]
    public void APictureOfTheSameSecondGetsTheNextNumberAndNoneIsWrittenOver()
    {
        string folder = temp.File("Pictures/Starfall");
        var at = new DateTime(2026, 3, 7, 9, 5, 2);
        var names = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            using var file = PictureFiles.CreateNew(folder, at, out string path);
            // Each file gets its own number as its only byte, so reading back 0, 1, 2 proves that
            // no later picture replaced an earlier one.
            file.WriteByte((byte)i);
            names.Add(Path.GetFileName(path));
        }

        Assert.Equal(["starfall-20260307-090502.png", "starfall-20260307-090502-2.png", "starfall-20260307-090502-3.png"], names);
        Assert.Equal([0, 1, 2], names.Select(n => File.ReadAllBytes(Path.Combine(folder, n)).Single()));
        using (PictureFiles.CreateNew(folder, at.AddSeconds(1), out string next))
            Assert.EndsWith("starfall-20260307-090503.png", next);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsAnIOError()
    {
        File.WriteAllText(temp.File("Pictures"), "a file where the folder should be");

        // ThrowsAny also accepts types derived from IOException, so the test does not depend on
        // which one the platform raises.
        Assert.ThrowsAny<IOException>(() => PictureFiles.CreateNew(temp.File("Pictures/Starfall"), DateTime.Now, out _));
    }
}
