/*
 * Maps scene numbers to the static builders that fill an empty Scene. The constructor only stores
 * delegates that capture the game, so no scene is built until Build is called with its number.
 */
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Services;

namespace Starfall.Scenes;

/// <summary>The game's eight scenes by number, each built by its own builder.</summary>
public sealed class SceneRegistry : ISceneFactory
{
    private readonly Dictionary<int, Action<Scene>> builders;

    public SceneRegistry(StarfallGame game)
    {
        builders = new Dictionary<int, Action<Scene>>
        {
            [SceneNumbers.MainMenu] = s => MainMenuScene.Build(game, s),
            [SceneNumbers.StarMap] = s => StarMapScene.Build(game, s),
            [SceneNumbers.Planet] = s => PlanetScene.Build(game, s),
            [SceneNumbers.Loading] = s => LoadingScene.Build(game, s),
            [SceneNumbers.Story] = s => StoryScene.Build(game, s),
            [SceneNumbers.Launch] = s => LaunchScene.Build(game, s),
            [SceneNumbers.Landing] = s => LandingScene.Build(game, s),
            [SceneNumbers.Final] = s => FinalScene.Build(game, s),
        };
    }

    public bool Has(int number) => builders.ContainsKey(number);

    /// <summary>
    /// A number missing from the table throws KeyNotFoundException, so ask Has first when the
    /// number is not known to be listed.
    /// </summary>
    public void Build(int number, Scene scene) => builders[number](scene);
}
