namespace Starfall.Machines;

/// <summary>Whether the resume buttons of unfinished sites and the ship should stand out now.</summary>
public interface IResumeCall
{
    /// <summary>True while time stands still because the astronaut has nothing to do.</summary>
    bool Calling { get; }
}
