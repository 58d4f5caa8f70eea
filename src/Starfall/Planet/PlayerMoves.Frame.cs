namespace Starfall.Planet;

public sealed partial class PlayerMoves
{
    protected override void Update()
    {
        // The hour counts displayed frames, but a paused game (time scale 0) lets no hour pass: the
        // astronaut cannot starve or suffocate behind the pause panel.
        onplanet.Hour.Frame(haveaction && Context.Clock.TimeScale > 0f);
        currpos = myTransform.Position.X;
        Doors();
        lastpos = myTransform.Position.X;
    }

    /// <summary>The airlock works by the fixed places he passes, in both directions.</summary>
    private void Doors()
    {
        if (myTransform.LocalScale.X > 0)
        {
            if (PassedRight(0.73f)) DoorInOpen();
            if (PassedRight(2.53f))
            {
                DoorInClose();
                o2out.Play();
                aoxygen.Play();
            }
            if (PassedRight(4.6f)) DoorOutOpen();
            if (PassedRight(6.79f)) DoorOutClose();
        }
        else
        {
            if (PassedLeft(0.73f)) DoorInClose();
            if (PassedLeft(2.8f)) DoorInOpen();
            if (PassedLeft(4.92f))
            {
                DoorOutClose();
                o2in.Play();
                aoxygen.Play();
            }
            if (PassedLeft(6.79f)) DoorOutOpen();
        }
    }

    private bool PassedRight(float x) => lastpos < x && x < currpos;
    private bool PassedLeft(float x) => lastpos > x && x > currpos;

    private void DoorInOpen() => Door(doorin, true);
    private void DoorInClose() => Door(doorin, false);
    private void DoorOutOpen() => Door(doorout, true);
    private void DoorOutClose() => Door(doorout, false);

    private void Door(Platform.Animation.Animator door, bool open)
    {
        door.SetBool("dooropen", open);
        door.SetBool("doorclose", !open);
        (open ? adopen : adclose).Play();
    }
}
