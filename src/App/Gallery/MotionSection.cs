/*
 * Builds two panels that show movement. Pages sets up a masked viewport with a wide content strip:
 * Pager slides the strip, the cards forward their drags to the viewport, and a toggle outside it
 * dims and disables the whole group. Animation places a badge loaded from a prefab file next to a
 * small box that TweenShuttle moves along a track.
 */
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.UI;

namespace App.Gallery;

/// <summary>A pager whose cards forward their drags to it, a canvas group over it, and an animated prefab beside a tween.</summary>
internal static class MotionSection
{
    public const string BadgeFile = "AnimatedBadge.prefab.yaml";

    public static void Build(Transform canvas)
    {
        Pages(GalleryPanels.Panel(canvas, "Pager", "ページャーとキャンバスグループ", 10, 400, 305, 260));
        Animation(GalleryPanels.Panel(canvas, "Animation", "アニメーターとトゥイーン", 325, 550, 305, 110));
    }

    private static void Pages(Transform panel)
    {
        var viewport = GalleryPanels.Place(DefaultControls.CreateImage(panel, "Viewport", new Color(0.1f, 0.12f, 0.18f), Vector2.Zero), 10, 36, new Vector2(285, 150));
        viewport.GameObject.AddComponent<Mask>();
        var group = viewport.GameObject.AddComponent<CanvasGroup>();
        var content = GameObject.CreateUI("Content", viewport.Transform).RectTransform!;
        // Anchored to the viewport's left edge and stretched over its height, so a height delta of
        // 0 means full height. The X position is then 0 for the first page and -285 for the
        // second, as Pager computes it.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = Vector2.Zero;
        content.SizeDelta = new Vector2(285 * 3, 0);
        var pager = viewport.GameObject.AddComponent<Pager>();
        pager.Content = content;
        // Has to agree with the strip's width, the number of colours and the loop below, or Pager
        // would stop short of a page or run past the last.
        pager.PageCount = 3;
        var taps = GalleryPanels.Label(panel, "Taps", "カードを押すか左右にドラッグ", 90, 192, 205, 14);
        Color[] colors = [new(0.55f, 0.25f, 0.3f), new(0.25f, 0.45f, 0.35f), new(0.25f, 0.35f, 0.6f)];
        for (int i = 0; i < 3; i++)
        {
            // The step of 285 equals the viewport's width, which Pager uses as the page width.
            var page = GalleryPanels.Place(DefaultControls.CreateImage(content, $"Page{i + 1}", colors[i], Vector2.Zero), 285 * i, 0, new Vector2(285, 150));
            GalleryPanels.Label(page.Transform, "Number", $"ページ {i + 1}", 12, 8, 200, 18);
            var card = GalleryPanels.Place(DefaultControls.CreateButton(page.Transform, "Card", $"カード {i + 1}"), 62, 50, new Vector2(160, 70));
            card.GameObject.AddComponent<DragForwarder>().Owner = viewport.GameObject;
            // A copy for each pass; with i itself, each card would report the loop's final value.
            var number = i + 1;
            card.OnClick.AddListener(() => taps.Content = $"カード {number} を押した");
        }
        // Left empty because Pager rewrites it in each Update, starting with "1 / 3".
        pager.Indicator = GalleryPanels.Label(panel, "Page", "", 10, 192, 70, 18);

        var fade = GalleryPanels.Place(DefaultControls.CreateToggle(panel, "Fade", "半透明・操作不可"), 10, 218, new Vector2(285, 34));
        // The toggle is a child of the panel, not of the viewport, so it stays usable when the
        // group is disabled and can switch it back on.
        fade.OnValueChanged.AddListener(on =>
        {
            group.Alpha = on ? 0.35f : 1f;
            group.Interactable = !on;
        });
    }

    private static void Animation(Transform panel)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Gallery", BadgeFile);
        // A missing or malformed badge is only logged and the rest of the panel is still built;
        // other exception types go on to the caller.
        try
        {
            using var badge = Prefab.Load(path);
            // Centred on its pivot, so the pulse grows from the middle.
            var copy = badge.Instantiate(panel).RectTransform!;
            // GalleryPanels.Place is not used here because it would move the pivot to the top
            // left.
            copy.AnchorMin = copy.AnchorMax = new Vector2(0f, 1f);
            copy.AnchoredPosition = new Vector2(52, -70);
        }
        catch (Exception exception) when (exception is IOException or TemplateException)
        {
            Log.Error($"[Gallery] the animated badge could not be loaded: {exception.Message}");
        }
        GalleryPanels.Label(panel, "BadgeCaption", "プレハブの\nアニメーター", 100, 40, 90, 14).RectTransform.SizeDelta = new Vector2(90, 44);
        var track = GalleryPanels.Place(DefaultControls.CreateImage(panel, "Track", new Color(0.1f, 0.12f, 0.18f), Vector2.Zero), 190, 60, new Vector2(105, 20));
        var shuttle = GalleryPanels.Place(DefaultControls.CreateImage(track.Transform, "Shuttle", new Color(0.6f, 0.9f, 1f), Vector2.Zero), 0, 0, new Vector2(20, 20));
        // The track is 105 wide and the shuttle 20, so a travel of 85 ends flush with the right
        // edge.
        shuttle.GameObject.AddComponent<TweenShuttle>().Distance = 85f;
        GalleryPanels.Label(panel, "TweenCaption", "トゥイーン", 190, 84, 105, 14);
    }
}
