using Starfall.Platform.Objects;

namespace Starfall.Platform.Services;

/// <summary>Builds a scene by its number; the game registers its scenes here.</summary>
public interface ISceneFactory
{
    bool Has(int number);
    /// <summary>Creates the scene's objects into <paramref name="scene"/>; nothing wakes until activation.</summary>
    void Build(int number, Scene scene);
}
