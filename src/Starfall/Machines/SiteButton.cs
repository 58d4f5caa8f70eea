using Starfall.Platform.Objects;

namespace Starfall.Machines;

/// <summary>The resume button over a site or the ship: a press sends the astronaut back to work there.</summary>
public sealed class SiteButton : Component, IWorldPressHandler
{
    public IResumable target = null!;

    public void OnWorldPress() => target.Resume();
}
