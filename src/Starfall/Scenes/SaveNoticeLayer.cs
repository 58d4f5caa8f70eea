using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.Scenes;

/// <summary>The save notice's own canvas above every scene, made once per process and kept across scenes.</summary>
public static class SaveNoticeLayer
{
    public const string Tag = "SaveNotice";

    public static GameObject Ensure(Scene scene, Helpers saves)
    {
        if (scene.FindWithTag(Tag) is GameObject existing) return existing;
        var canvas = UIFactory.Canvas(scene, "SaveNoticeCanvas", sortOrder: 1000);
        canvas.Tag = Tag;
        var banner = SceneKit.Window(canvas, "SaveNoticeBanner");
        banner.RaycastTarget = false;
        // Solid, and over the sky rather than the read-outs along the top edge.
        banner.Color = Theme.Panel with { A = 1f };
        banner.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(1300, 160));
        var title = SceneKit.CodedLabel(banner.GameObject, "SaveNoticeText", "ui_save_failed", Theme.Body, color: Theme.Yellow);
        title.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(1240, 60));
        // Filled now: a label starts only once it is first shown, and would show its code for a frame.
        title.GameObject.Require<DescriptionLoader>().Init();
        var reason = UIFactory.Label(banner.GameObject, "SaveNoticeReason", "", Theme.Small, color: Theme.TextDim);
        reason.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(1240, 44));
        banner.GameObject.SetActive(false);
        canvas.AddComponent(new SaveNotice { saves = saves, banner = banner.GameObject, reason = reason });
        scene.Context.Loader.DontDestroyOnLoad(canvas);
        return canvas;
    }
}
