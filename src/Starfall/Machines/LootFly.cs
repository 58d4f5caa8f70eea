using System.Collections;
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Routines;

namespace Starfall.Machines;

/// <summary>The floating loot label a machine shows over itself when it delivers: "Energy: +20".</summary>
public static class LootFly
{
    public static string Text(string headerCode, float amount, string suffix = "") =>
        Locale.GetDescription(headerCode) + ": +" + Readout.Amount(amount) + suffix;

    /// <summary>
    /// Waits, then copies the label template at the place given. The copy's own <see cref="LootDrift"/> floats it
    /// and removes it, so a label outlives a machine dismantled under it.
    /// </summary>
    public static IEnumerator Show(Component machine, GameObject template, Vector3 position, string text, Color color, float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        var label = machine.Scene.Instantiate(template, position, machine.Transform.Rotation);
        var value = label.Require<WorldText>();
        value.Value = text;
        value.Color = color;
    }
}
