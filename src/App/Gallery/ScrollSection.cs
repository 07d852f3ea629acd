/*
 * Builds two panels about arranging many children. List fills a scroll view with thirty buttons
 * and reports the scroll position and the last pick in labels in the panel's title row. Layouts
 * gives a row and a grid a layout group each, so their children are created without positions and
 * the groups arrange them.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Gallery;

/// <summary>A scroll view of buttons (drag, glide, spring back, scrollbar), and layout groups: a row and a grid.</summary>
internal static class ScrollSection
{
    public static void Build(Transform canvas)
    {
        List(GalleryPanels.Panel(canvas, "Scroll", "スクロールビュー", 640, 60, 305, 330));
        Layouts(GalleryPanels.Panel(canvas, "Layouts", "レイアウトグループ", 640, 400, 305, 260));
    }

    private static void List(Transform panel)
    {
        var position = GalleryPanels.Label(panel, "Position", "位置 1.00", 200, 4, 95, 14);
        var scroll = GalleryPanels.Place(DefaultControls.CreateScrollView(panel, "List"), 10, 36, new Vector2(285, 284));
        scroll.OnValueChanged.AddListener(p => position.Content = $"位置 {p.Y.ToString("0.00", CultureInfo.InvariantCulture)}");
        var picked = GalleryPanels.Label(panel, "Picked", "", 110, 4, 90, 14);
        for (int i = 1; i <= 30; i++)
        {
            // Items go under the scroll view's Content, not the panel, so that they move with it.
            // At 40 each they need at least 1200 in a view 284 high, so there is plenty to scroll.
            var item = DefaultControls.CreateButton(scroll.Content!, $"Item{i}", $"項目 {i}");
            item.TargetGraphic!.Color = i % 2 == 0 ? new Color(0.3f, 0.34f, 0.48f) : new Color(0.24f, 0.27f, 0.4f);
            item.GameObject.AddComponent<LayoutElement>().PreferredHeight = 40;
            // A copy for each pass; the listeners would otherwise share i and all report 31.
            var number = i;
            item.OnClick.AddListener(() => picked.Content = $"{number} を選択");
        }
    }

    private static void Layouts(Transform panel)
    {
        var row = GalleryPanels.Place(DefaultControls.CreateImage(panel, "Row", new Color(0.1f, 0.12f, 0.18f), Vector2.Zero), 10, 38, new Vector2(285, 50));
        var line = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        line.Padding = new RectOffset(4, 4, 4, 4);
        line.Spacing = 6;
        Color[] colors = [new(0.9f, 0.3f, 0.3f), new(0.95f, 0.7f, 0.2f), new(0.3f, 0.8f, 0.4f), new(0.3f, 0.5f, 0.95f)];
        for (int i = 0; i < colors.Length; i++)
        {
            var box = DefaultControls.CreateImage(row.Transform, $"Box{i}", colors[i], Vector2.Zero);
            // Weights 1, 2, 3 and 4 divide the spare width in that ratio. Padding and three gaps
            // leave 285 - 8 - 18 = 259 for the boxes.
            box.GameObject.AddComponent<LayoutElement>().FlexibleWidth = i + 1;
        }

        var grid = GalleryPanels.Place(DefaultControls.CreateImage(panel, "Grid", new Color(0.1f, 0.12f, 0.18f), Vector2.Zero), 10, 98, new Vector2(285, 150));
        var cells = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Four columns take 4 × 60 + 3 × 8 = 264 of the 273 inside the padding, and a fifth would
        // not fit. Eight cells thus make two rows, 120 high in the 138 available.
        cells.CellSize = new Vector2(60, 56);
        cells.Spacing = new Vector2(8, 8);
        cells.Padding = new RectOffset(6, 6, 6, 6);
        cells.ChildAlignment = TextAnchor.MiddleCenter;
        for (int i = 1; i <= 8; i++)
        {
            var cell = DefaultControls.CreateImage(grid.Transform, $"Cell{i}", new Color(0.35f, 0.38f, 0.5f), Vector2.Zero);
            var label = DefaultControls.CreateText(cell.Transform, "Label", i.ToString(CultureInfo.InvariantCulture), 24f);
            // The grid sets the cell's size, so the label stretches to follow it.
            label.RectTransform.Stretch();
        }
    }
}
