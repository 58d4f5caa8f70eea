/*
 * Checks how GameSettings gets its save key: from the default when there is no file, from a JSON
 * file when there is one, and never from a value that is not exactly 8 printable ASCII characters.
 */
namespace Starfall.Tests.Records;

public sealed class GameSettingsTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void WithoutAFileTheDefaultsHold()
    {
        string key = new GameSettings().SaveKey;

        Assert.Equal(8, key.Length);
        Assert.All(key, c => Assert.InRange(c, ' ', '~'));
        Assert.Equal(key, GameSettings.Load(null).SaveKey);
        Assert.Equal(key, GameSettings.Load(temp.File("missing.json")).SaveKey);
    }

    [Fact]
    public void AFileOverridesTheDefaults()
    {
        string path = temp.File("settings.json");
        // The comment and the trailing comma are not strict JSON, so this also holds the reader to
        // accepting both.
        File.WriteAllText(path, "{\n  // the key of the old saves\n  \"SaveKey\": \"Ab3$ ~Z9\",\n}\n");

        Assert.Equal("Ab3$ ~Z9", GameSettings.Load(path).SaveKey);
    }

    /// <summary>
    /// The Cyrillic and tab keys are both 8 characters long, so they fail on the kind of character
    /// and not on length. The misspelled SaveKye shows that an unknown name is an error, not a
    /// silent fall back to the default.
    /// </summary>
    [Theory]
    [InlineData("{ \"SaveKey\": \"short\" }", "8 printable ASCII")]
    [InlineData("{ \"SaveKey\": \"ninechars\" }", "8 printable ASCII")]
    [InlineData("{ \"SaveKey\": \"ключ1234\" }", "8 printable ASCII")]
    [InlineData("{ \"SaveKey\": \"tab\\tkey!\" }", "8 printable ASCII")]
    [InlineData("{ \"SaveKey\": null }", "8 printable ASCII")]
    [InlineData("{ \"SaveKey\": 12345678 }", "not valid")]
    [InlineData("{ \"SaveKye\": \"Ab3$ ~Z9\" }", "not valid")]
    [InlineData("SaveKey = Ab3$ ~Z9", "not valid")]
    [InlineData("null", "null")]
    public void ABadFileIsRefused(string json, string reason)
    {
        string path = temp.File("settings.json");
        File.WriteAllText(path, json);

        var error = Assert.Throws<InvalidDataException>(() => GameSettings.Load(path));

        // The message must name the file as well as the reason.
        Assert.Contains(path, error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void ABadKeyIsRefusedInCodeToo()
    {
        // The property checks its own value, so a 7-character key fails without any file, here
        // with ArgumentException.
        Assert.Throws<ArgumentException>(() => new GameSettings { SaveKey = "1234567" });
    }
}
