namespace Starfall.Machines;

/// <summary>A machine or site that takes a step in every game hour; the planet's hour calls it in a fixed order.</summary>
public interface IHourly
{
    void NextHour();
}
