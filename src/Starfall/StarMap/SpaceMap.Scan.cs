using System.Collections;
using Starfall.Platform.Rendering;
using Starfall.Platform.Routines;

namespace Starfall.StarMap;

public sealed partial class SpaceMap
{
    private readonly WaitForSeconds wait = new(0.2f);

    // The glow each planet was drawn with. Scans flash back to it rather than to the glow of the moment,
    // so two scans that overlap cannot leave a planet white for good.
    private readonly Color[] baseGlow = new Color[6];

    /// <summary>Flashes every planet white twice; the main controls come back after 0.8 s.</summary>
    public void Detect() => StartRoutine(ScanAll());

    /// <summary>Flashes the planet the ship stands on five times, to show the player where it is.</summary>
    public void DetectMy() => StartRoutine(ScanMine());

    private IEnumerator ScanAll()
    {
        mainPanel.SetActive(false);
        SetGlowAll(white: true);
        for (int k = 0; k < 2; k++)
        {
            yield return wait;
            SetGlowAll(white: false);
            yield return wait;
            if (k == 0) SetGlowAll(white: true);
        }
        // A planet tapped during the scan has its panel open by now; the controls wait until it closes.
        if (!planetinfoPanel.ActiveSelf && !cargoPanel.ActiveSelf && !completePanel.ActiveSelf) mainPanel.SetActive(true);
    }

    private IEnumerator ScanMine()
    {
        int mine = currentplanet;
        for (int k = 0; k < 5; k++)
        {
            SetGlow(mine, white: true);
            yield return wait;
            SetGlow(mine, white: false);
            yield return wait;
        }
    }

    private void SetGlowAll(bool white)
    {
        for (int i = 0; i < surfaces.Count; i++) SetGlow(i, white);
    }

    private void SetGlow(int i, bool white) => surfaces[i].Material!.GlowColor = white ? Color.White : baseGlow[i];
}
