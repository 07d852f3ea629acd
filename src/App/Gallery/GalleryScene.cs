using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.UI;

namespace App.Gallery;

/// <summary>
/// Every UI control of the engine on one screen, working, so a person can try the whole UI layer in one window:
/// opened with "--scene Gallery".
/// </summary>
public static class GalleryScene
{
    public const string SceneName = "Gallery";
    public const string CanvasName = "GalleryCanvas";

    public static void Build(Scene scene)
    {
        var canvasObject = GameObject.CreateUI(CanvasName);
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.Transform;
        var background = DefaultControls.CreateImage(canvas, "Background", new Color(0.08f, 0.1f, 0.2f), Vector2.Zero);
        background.RectTransform.Stretch();
        var title = DefaultControls.CreateText(canvas, "Title", "UI ギャラリー", 34f, TextAnchor.MiddleLeft, new Vector2(400, 44));
        title.GameObject.AddComponent<Outline>().EffectDistance = new Vector2(2, -2);
        GalleryPanels.Place(title, 16, 8);
        var hint = DefaultControls.CreateText(canvas, "Hint", "マウスで押す・ドラッグする・入力する", 18f, TextAnchor.MiddleRight, new Vector2(600, 44));
        hint.Color = new Color(0.7f, 0.75f, 0.85f);
        GalleryPanels.Place(hint, 664, 8);

        ControlsSection.Build(canvas);
        ScrollSection.Build(canvas);
        TextSection.Build(canvas);
        GraphicsSection.Build(canvas);
        MotionSection.Build(canvas);
    }
}
