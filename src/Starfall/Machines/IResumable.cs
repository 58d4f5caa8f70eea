namespace Starfall.Machines;

/// <summary>Something the astronaut can be sent back to work on: a site or the ship.</summary>
public interface IResumable
{
    void Resume();
}
