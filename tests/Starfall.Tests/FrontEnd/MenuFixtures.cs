using Starfall.FrontEnd;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Support;

namespace Starfall.Tests.FrontEnd;

/// <summary>Opening the main menu with chosen prefs, settings file and planet record.</summary>
internal static class MenuFixtures
{
    public static GameHarness Menu(Action<Prefs>? prefs = null, string? settingsJson = null, PlanetXML? record = null, Action<Helpers>? saves = null) =>
        new(preparePrefs: p =>
        {
            if (settingsJson is not null) File.WriteAllText(Path.Combine(Path.GetDirectoryName(p.Path)!, "settings.json"), settingsJson);
            prefs?.Invoke(p);
        }, prepareSaves: s =>
        {
            if (record is not null) s.SavePlanet(record);
            saves?.Invoke(s);
        });

    public static PlanetXML Record(Action<PlanetXML>? change = null)
    {
        var r = new PlanetXML();
        RunReset.Apply(r);
        change?.Invoke(r);
        return r;
    }

    public static MainMenu M(this GameHarness h) => h.Controller<MainMenu>();

    public static float Db(this GameHarness h, string parameter)
    {
        Assert.True(h.M().spacemixer.GetFloat(parameter, out float db), parameter + " is not set");
        return db;
    }

    /// <summary>One press of a key, held for a frame and let go.</summary>
    public static void Press(this GameHarness h, Keys key)
    {
        h.Context.Input.SetKey(key, true);
        h.Step();
        h.Context.Input.SetKey(key, false);
        h.Step();
    }

    public static void PressBack(this GameHarness h)
    {
        h.Context.Input.SetBack(true);
        h.Step();
        h.Context.Input.SetBack(false);
        h.Step();
    }

    /// <summary>Leaves and opens the main menu again, as a scene change back to it does.</summary>
    public static void RestartMenu(this GameHarness h)
    {
        h.Context.Loader.LoadScene(SceneNumbers.MainMenu);
        h.Step(3);
    }

    public static string Caption(this GameHarness h, string button) => h.Find(button).Transform.Find("Label")!.GameObject.Require<Text>().Value;
}
