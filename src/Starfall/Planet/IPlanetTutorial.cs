namespace Starfall.Planet;

/// <summary>The planet's first-run tutorial, as the planet start and the robot-block order call it.</summary>
public interface IPlanetTutorial
{
    /// <summary>Switched on by the start of a planet that has not finished it, off once it is finished.</summary>
    bool Enabled { get; set; }

    void StartTutorial();

    /// <summary>A robot block was ordered, whether or not the order went through.</summary>
    void CreateRbb();
}
