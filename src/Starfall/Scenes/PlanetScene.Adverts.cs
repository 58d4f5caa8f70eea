using System.Numerics;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    /// <summary>
    /// The award button under the stores, which a new day shows when a rewarded video is ready, and the three
    /// panels of the offer: the question, the notice that no video came, and what the reward brought.
    /// </summary>
    private static void Adverts(OnPlanet planet)
    {
        var main = planet.mainPanel;
        var canvas = main.Transform.Parent!.GameObject;
        var button = SceneKit.CodedButton(main, "awardbutton", "ui_award", planet.AdsWarning, Theme.ButtonWarm, Theme.Small + 2);
        button.Rect().Place(new Vector2(0, 1), new Vector2(1244, -168), new Vector2(300, 88), new Vector2(0, 1));
        planet.awardbutton = button.GameObject;
        planet.awardbutton.SetActive(false);

        planet.adsPanel = Modal(canvas, "AdsPanel", new Vector2(1100, 600), "ui_award", out var offer);
        Message(offer, "adstext", "ui_award_offer", new Vector2(960, 260));
        SceneKit.CodedButton(offer, "badsyes", "ui_yes", planet.AdsYes, Theme.ButtonWarm)
            .Rect().Place(new Vector2(0.5f, 0), new Vector2(-240, 60), new Vector2(420, 100), new Vector2(0.5f, 0));
        SceneKit.CodedButton(offer, "badsno", "ui_no", planet.AdsNo)
            .Rect().Place(new Vector2(0.5f, 0), new Vector2(240, 60), new Vector2(420, 100), new Vector2(0.5f, 0));

        planet.noadsPanel = Modal(canvas, "NoAdsPanel", new Vector2(1000, 560), "ui_award", out var none);
        Message(none, "noadstext", "ui_award_none", new Vector2(860, 200));
        Wide(none, "bnoadsclose", "ui_close", planet.NoAdsClose, -420, 360, Theme.ButtonWarm);

        planet.awardPanel = Modal(canvas, "AwardPanel", new Vector2(1100, 720), "ui_award", out var award);
        planet.infoaward = UIFactory.Label(award, "infoaward", "", Theme.Body, TextAlign.MiddleCenter, Theme.Text);
        planet.infoaward.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(960, 420), new Vector2(0.5f, 1));
        Wide(award, "bawardclose", "ui_close", planet.AwardClose, -560, 360, Theme.ButtonWarm);
        // A death while an advert panel is open shows the game over above it.
        planet.pausePanel.Transform.SetAsLastSibling();
        planet.gameoverPanel.Transform.SetAsLastSibling();
    }

    private static void Message(GameObject window, string name, string code, Vector2 size) =>
        SceneKit.CodedLabel(window, name, code, Theme.Body, color: Theme.TextDim)
            .Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -140), size, new Vector2(0.5f, 1));
}
