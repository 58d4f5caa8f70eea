namespace Starfall.Audio;

/// <summary>
/// Every sound and tune of the game, by the name of the player that holds it. The lengths are the ones the
/// scenes wait on: a scene asks for a sound with its length, and a maker that drifts from it fails loudly.
/// </summary>
public static class SoundCatalog
{
    public static readonly IReadOnlyList<SoundSpec> All =
    [
        // The music first: the background maker works down this list, and the menu wants its theme soonest.
        new("menutheme", MenuThemes.MenuSeconds, true, true, MenuThemes.Menu),
        new("click", 0.12, false, false, BaseSounds.Click),
        new("maptheme", MenuThemes.MapSeconds, true, true, MenuThemes.Map),
        new("planetday", PlanetBeds.Seconds, true, true, PlanetBeds.Day),
        new("planetnight", PlanetBeds.Seconds, true, true, PlanetBeds.Night),
        new("dance0", 16, true, true, DanceTracks.Disco),
        new("dance1", 16, true, true, DanceTracks.Funk),
        new("dance2", 16, true, true, DanceTracks.ChipTune),
        // The planet: the astronaut, the base and the weather.
        new("welding", 3, true, false, BaseSounds.Welding),
        new("wrench", 0.35, false, false, BaseSounds.Wrench),
        new("hammer", 0.3, false, false, BaseSounds.Hammer),
        new("microwave", 6, false, false, BaseSounds.Microwave),
        new("snoring", 4, true, false, BaseSounds.Snoring),
        new("dooropen", 0.8, false, false, BaseSounds.DoorOpen),
        new("doorclose", 0.8, false, false, BaseSounds.DoorClose),
        new("airlock", 1.5, false, false, BaseSounds.Airlock),
        new("eat", 2, false, false, BaseSounds.Eat),
        new("television", 8, true, false, HabitatSounds.Television),
        new("sleeping", 8, true, false, HabitatSounds.SleepRoom),
        new("wind", 30, true, false, BaseSounds.Wind),
        // The machines: engines loop and take their pitch from the code; a haul and a trade chime.
        new("robotengine", 2, true, false, MachineSounds.RobotEngine),
        new("droneengine", 2, true, false, MachineSounds.DroneEngine),
        new("store", 0.6, false, false, MachineSounds.Store),
        new("loot", 0.4, false, false, MachineSounds.Loot),
        // The ship and the story.
        new("astart", 2.5, false, false, ShipSounds.StartUp),
        new("aengine", 4, true, false, ShipSounds.Engine),
        new("aservo", 1.8, false, false, ShipSounds.Servo),
        new("alanding", 2, false, false, ShipSounds.TouchDown),
        new("ahyper", 3, false, false, ShipSounds.Hyperdrive),
        new("aboom", 2.5, false, false, ShipSounds.Explosion),
    ];

    public static SoundSpec? Find(string name)
    {
        foreach (var s in All)
            if (s.Name == name) return s;
        return null;
    }
}
