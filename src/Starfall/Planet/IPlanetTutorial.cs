namespace Starfall.Planet;

/// <summary>The planet's first-run tutorial, as the planet start calls it.</summary>
public interface IPlanetTutorial
{
    void StartTutorial();
}
