/*
 * Checks how UserFolders.Base picks between the folder an environment variable names and one built
 * under the home folder, with the variable lookup passed in as a function so that no real
 * environment is touched.
 */
namespace Starfall.Tests.Desktop;

public sealed class UserFoldersTests
{
    [Theory]
    [InlineData("/srv/me/data", "/home/me", "/srv/me/data")]
    [InlineData(null, "/home/me", "/home/me/.local/share")]
    [InlineData("", "/home/me", "/home/me/.local/share")]
    // A relative path would put the saves wherever the game happens to be started from.
    [InlineData("relative/data", "/home/me", "/home/me/.local/share")]
    [InlineData("./data", "/home/me", "/home/me/.local/share")]
    public void AnXdgFolderCountsOnlyWhenItIsAbsolute(string? set, string home, string expected)
    {
        // Only XDG_DATA_HOME gets an answer, so asking for another variable would fail the first
        // row.
        string got = UserFolders.Base(name => name == "XDG_DATA_HOME" ? set : null, home, "XDG_DATA_HOME", ".local", "share");
        Assert.Equal(expected, got);
    }

    [Fact]
    public void WithoutAHomeTheCurrentFolderStandsInByItsFullName()
    {
        string got = UserFolders.Base(_ => null, "", "XDG_CACHE_HOME", ".cache");
        Assert.True(Path.IsPathFullyQualified(got));
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, ".cache"), got);
    }
}
