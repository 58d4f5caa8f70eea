using System.Numerics;
using Starfall.Audio;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Settings (language, sound and music with their levels, clear data) and the clear-data question over it.</summary>
    private static void SettingsPanels(GameObject canvas, MainMenu menu)
    {
        var (root, window) = Dialog(canvas, "SettingsPanel", "ui_settings", new Vector2(1100, 1000));
        menu.settingsPanel = root;

        SceneKit.CodedLabel(window, "LangCaption", "ui_language", Theme.Body, TextAlign.MiddleLeft, color: Theme.TextDim)
            .Rect.Place(new Vector2(0, 1), new Vector2(90, -150), new Vector2(400, 80), new Vector2(0, 1));
        var drop = UIFactory.Dropdown(window, "LangDrop", MenuLanguages.Order.Select(l => Locale.GetDescription("ui_lang_" + l)));
        drop.FontSize = Theme.Body;
        drop.TextColor = Theme.Text;
        drop.ListColor = new Color(0.08f, 0.1f, 0.2f, 1f); // opaque: the rows below must not show through
        drop.Rect.Place(new Vector2(1, 1), new Vector2(-90, -150), new Vector2(500, 80), new Vector2(1, 1));
        drop.onValueChanged.AddListener(menu.ChangeLang);
        menu.langDrop = drop;
        Tips.Give(drop, "ui_tip_language");

        // Sound and music, each switch over its level, on one card split by a rule: one group, read at a glance.
        var audio = UIFactory.Panel(window, "AudioCard", new Color(0.12f, 0.16f, 0.28f, 0.9f), 14);
        audio.RaycastTarget = false;
        audio.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(920, 402), new Vector2(0.5f, 1));
        var rule = UIFactory.Panel(audio.GameObject, "AudioRule", Theme.PanelEdge.WithAlpha(0.25f));
        rule.RaycastTarget = false;
        rule.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(860, 2), new Vector2(0.5f, 0.5f));
        menu.stoggle = SettingToggle(window, "SoundToggle", "ui_sound", -260, bare: true);
        (menu.soundSlider, menu.soundPercent) = LevelSlider(window, "SoundLevel", "ui_volume_effects", -360, menu.SoundLevelMoved);
        menu.mtoggle = SettingToggle(window, "MusicToggle", "ui_music", -460, bare: true);
        (menu.musicSlider, menu.musicPercent) = LevelSlider(window, "MusicLevel", "ui_volume_music", -560, menu.MusicLevelMoved);
        Tips.Give(menu.stoggle, "ui_tip_sound");
        Tips.Give(menu.soundSlider, "ui_tip_volume");
        Tips.Give(menu.mtoggle, "ui_tip_music");
        Tips.Give(menu.musicSlider, "ui_tip_volume");
        var clear = SceneKit.CodedButton(window, "ClearDataButton", "ui_cleardata", menu.ClearData, Theme.ButtonWarm);
        Tips.Give(clear, "ui_tip_cleardata");
        clear.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -690), new Vector2(500, 96), new Vector2(0.5f, 1));
        BottomButton(window, "SettingsYes", "ui_ok", menu.SettingsYes, -210);
        BottomButton(window, "SettingsNo", "ui_cancel", menu.SettingsNo, 210);
        // The list is drawn over the window's lower rows while it is open; it belongs last so it takes the taps first.
        drop.Transform.SetAsLastSibling();

        var (ask, askWindow) = SceneKit.Modal(canvas, "ClearDataPanel", new Vector2(1100, 480));
        menu.cleardataPanel = ask;
        SceneKit.CodedLabel(askWindow, "ClearDataText", "ui_cleardata_ask", Theme.Body).Rect.Stretch(70, 160, 70, 50);
        BottomButton(askWindow, "ClearDataYes", "ui_yes", menu.ClearDataYes, -210, Theme.ButtonWarm);
        BottomButton(askWindow, "ClearDataNo", "ui_no", menu.ClearDataNo, 210);
    }

    /// <summary>A level under a switch: its caption on the left, the slider and its percentage on the right.</summary>
    private static (Slider, Text) LevelSlider(GameObject window, string name, string code, float y, Action<float> moved)
    {
        SceneKit.CodedLabel(window, name + "Caption", code, Theme.Body, TextAlign.MiddleLeft, color: Theme.TextDim)
            .Rect.Place(new Vector2(0, 1), new Vector2(104, y), new Vector2(326, 80), new Vector2(0, 1));
        // The track as light as the switch rows, so the part above the level still shows.
        var slider = UIFactory.Slider(window, name, new Color(0.17f, 0.21f, 0.36f, 1f), Theme.Accent);
        slider.Min = 0;
        slider.Max = VolumeLevels.Full;
        slider.WholeNumbers = true;
        slider.Rect.Place(new Vector2(1, 1), new Vector2(-230, y - 16), new Vector2(420, 48), new Vector2(1, 1));
        var percent = UIFactory.Label(window, name + "Percent", "", Theme.Body, TextAlign.MiddleRight, Theme.Text);
        percent.Rect.Place(new Vector2(1, 1), new Vector2(-106, y), new Vector2(114, 80), new Vector2(1, 1));
        slider.onValueChanged.AddListener(moved);
        return (slider, percent);
    }

    private static Toggle SettingToggle(GameObject window, string name, string code, float y, bool bare = false)
    {
        var toggle = UIFactory.Toggle(window, name, code, Theme.Body);
        // On the audio card the switch's row lies bare, in line with the level under it.
        if (bare) toggle.GameObject.Require<Image>().Color = new Color(0, 0, 0, 0);
        toggle.Transform.Find("Label")!.GameObject.AddComponent(new DescriptionLoader { descriptionCode = code });
        toggle.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(920, 90), new Vector2(0.5f, 1));
        SceneKit.DimWhenOff(toggle);
        return toggle;
    }
}
