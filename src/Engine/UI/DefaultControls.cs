/*
 * Assembles ready-made controls from bare UI objects, for code that wants a working widget without
 * describing its hierarchy. Each builder makes the visual children first, then adds the behaviour
 * component to the control's root and hands it the rects and graphics it drives. The private
 * helpers carry the geometry: one creates an object at a fixed size, one stretches it over its
 * parent with margins, one pins it to a point. Nothing is kept between calls, so the caller owns
 * the returned component and its objects and may restyle them freely.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Builds the standard controls out of plain objects (images, texts, rects), wired up and ready to place: the same
/// shapes a prefab file would describe. Each is centred in its parent at a default size; move it through its rect.
/// </summary>
public static class DefaultControls
{
    /// <summary>
    /// Dark backing, used behind scroll views and a dropdown's open list.
    /// </summary>
    public static readonly Color Panel = new(0.16f, 0.18f, 0.26f);
    /// <summary>
    /// Light surface for input fields, dropdowns and toggle boxes, and also for slider and
    /// scrollbar handles.
    /// </summary>
    public static readonly Color Field = new(0.93f, 0.93f, 0.95f);
    /// <summary>
    /// Marks what is active or pressable: button faces, checkmarks and the filled part of a slider.
    /// </summary>
    public static readonly Color Accent = new(0.85f, 0.35f, 0.15f);
    /// <summary>
    /// Dark text colour that the builders set on text lying over Field; other labels keep the
    /// text's own default colour.
    /// </summary>
    public static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    public static readonly Color Track = new(0.35f, 0.38f, 0.48f);

    public static Image CreateImage(Transform parent, string name, Color color, Vector2 size)
    {
        var image = Create(parent, name, size).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// A null size becomes 200 by 40. Callers that pass the text to Fill can leave it out, because
    /// stretching replaces the size anyway.
    /// </summary>
    public static Text CreateText(Transform parent, string name, string content, float fontSize = 24f, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? size = null)
    {
        var text = Create(parent, name, size ?? new Vector2(200f, 40f)).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>
    /// The image and the button share one object, so the coloured face is also the control's root;
    /// the label is a child stretched over all of it.
    /// </summary>
    public static Button CreateButton(Transform parent, string name, string label)
    {
        var image = CreateImage(parent, name, Accent, new Vector2(200f, 56f));
        var button = image.GameObject.AddComponent<Button>();
        Fill(CreateText(image.Transform, "Label", label, 26f, TextAnchor.MiddleCenter).RectTransform);
        return button;
    }

    /// <summary>
    /// The root has no graphic of its own; the box and the label are its visible parts and presses
    /// on them bubble up to the toggle on the root.
    /// </summary>
    public static Toggle CreateToggle(Transform parent, string name, string label)
    {
        var root = Create(parent, name, new Vector2(220f, 40f));
        var background = CreateImage(root.Transform, "Background", Field, new Vector2(32f, 32f));
        // The 32-wide box is centred 20 from the left edge, so it covers 4 to 36; the label's left
        // margin of 44 leaves a gap of 8.
        Anchor(background.RectTransform, new Vector2(0f, 0.5f), new Vector2(20f, 0f));
        var check = CreateImage(background.Transform, "Checkmark", Accent, new Vector2(20f, 20f));
        var text = CreateText(root.Transform, "Label", label, 24f, TextAnchor.MiddleLeft);
        Fill(text.RectTransform, left: 44f);
        // The label takes presses too, so the whole row toggles.
        text.RaycastTarget = true;
        var toggle = root.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Graphic = check;
        return toggle;
    }

    /// <summary>
    /// The track image is the root. Fill and handle each sit inside a stretched area of their own,
    /// so the slider moves them relative to the full track.
    /// </summary>
    public static Slider CreateSlider(Transform parent, string name)
    {
        var background = CreateImage(parent, name, Track, new Vector2(260f, 14f));
        var fillArea = Create(background.Transform, "Fill Area", Vector2.Zero);
        Fill(fillArea.RectTransform!);
        var fill = CreateImage(fillArea.Transform, "Fill", Accent, Vector2.Zero);
        Fill(fill.RectTransform);
        var handleArea = Create(background.Transform, "Handle Slide Area", Vector2.Zero);
        Fill(handleArea.RectTransform!);
        var handle = CreateImage(handleArea.Transform, "Handle", Field, new Vector2(28f, 0f));
        // Replaces the zero height given at creation; without it the handle would have no extra
        // height of its own.
        handle.RectTransform.SizeDelta = new Vector2(28f, 20f);
        var slider = background.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    public static Scrollbar CreateScrollbar(Transform parent, string name, ScrollbarDirection direction)
    {
        // Axis 1 is vertical. The direction only swaps the long and short sides here, giving 16 by
        // 200 or 200 by 16.
        bool vertical = direction.Axis() == 1;
        var background = CreateImage(parent, name, Track, vertical ? new Vector2(16f, 200f) : new Vector2(200f, 16f));
        var area = Create(background.Transform, "Sliding Area", Vector2.Zero);
        Fill(area.RectTransform!);
        var handle = CreateImage(area.Transform, "Handle", Field, Vector2.Zero);
        Fill(handle.RectTransform);
        var scrollbar = background.GameObject.AddComponent<Scrollbar>();
        scrollbar.TargetGraphic = handle;
        scrollbar.HandleRect = handle.RectTransform;
        scrollbar.Direction = direction;
        return scrollbar;
    }

    /// <summary>A vertical scroll view: a clipped viewport, a content rect sized by a vertical layout, and a scrollbar.</summary>
    public static ScrollRect CreateScrollView(Transform parent, string name)
    {
        var background = CreateImage(parent, name, Panel, new Vector2(300f, 300f));
        var viewport = CreateImage(background.Transform, "Viewport", Panel, Vector2.Zero);
        // The right margin of 20 keeps the content clear of the 16-wide scrollbar and leaves a gap
        // of 4.
        Fill(viewport.RectTransform, right: 20f);
        // The viewport's image only gives the mask its shape; hiding it lets the background show
        // through instead.
        viewport.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = Create(viewport.Transform, "Content", Vector2.Zero).RectTransform!;
        // Anchored along the viewport's top edge with the pivot at the top, the content takes the
        // viewport's width and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.Padding = new RectOffset(6, 6, 6, 6);
        // Rows are not stretched to share spare height, so the content's height follows from the
        // rows themselves.
        layout.ChildForceExpandHeight = false;
        // Only the vertical fit is set. The horizontal one stays Unconstrained, which leaves the
        // width to the anchors.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scrollbar = CreateScrollbar(background.Transform, "Scrollbar Vertical", ScrollbarDirection.BottomToTop);
        var bar = (RectTransform)scrollbar.Transform;
        // Moves the scrollbar from its default centred place to the right edge. The anchors now
        // span the full height, so the height delta must be 0: the 200 set by CreateScrollbar
        // would make the bar 200 taller than the view.
        bar.AnchorMin = new Vector2(1f, 0f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(1f, 0.5f);
        bar.SizeDelta = new Vector2(16f, 0f);
        bar.AnchoredPosition = Vector2.Zero;
        var scroll = background.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.VerticalScrollbar = scrollbar;
        return scroll;
    }

    public static InputField CreateInputField(Transform parent, string name, string placeholder)
    {
        var background = CreateImage(parent, name, Field, new Vector2(300f, 48f));
        var hint = CreateText(background.Transform, "Placeholder", placeholder, 24f, TextAnchor.MiddleLeft);
        hint.Color = new Color(0.5f, 0.5f, 0.55f);
        hint.FontStyle = FontStyle.Italic;
        // Hint and typed text use the same margins and alignment, so typing starts exactly where
        // the hint stood.
        Fill(hint.RectTransform, left: 12f, right: 12f);
        var text = CreateText(background.Transform, "Text", "", 24f, TextAnchor.MiddleLeft);
        text.Color = Ink;
        // Long input runs on in a single line instead of wrapping out of the field's 48 height.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Fill(text.RectTransform, left: 12f, right: 12f);
        var field = background.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>A dropdown with a caption, an arrow and a template whose one item is repeated for each option.</summary>
    public static Dropdown CreateDropdown(Transform parent, string name, IEnumerable<string> options)
    {
        var background = CreateImage(parent, name, Field, new Vector2(260f, 48f));
        var caption = CreateText(background.Transform, "Label", "", 24f, TextAnchor.MiddleLeft);
        caption.Color = Ink;
        // The right margin of 40 clears the arrow, which is 32 wide and centred 22 from the right
        // edge, so it reaches 38 inwards.
        Fill(caption.RectTransform, left: 12f, right: 40f);
        var arrow = CreateText(background.Transform, "Arrow", "▼", 20f, TextAnchor.MiddleCenter, new Vector2(32f, 32f));
        arrow.Color = Ink;
        Anchor(arrow.RectTransform, new Vector2(1f, 0.5f), new Vector2(-22f, 0f));

        var template = CreateImage(background.Transform, "Template", Panel, Vector2.Zero).RectTransform;
        // Hangs the list from the control's bottom edge: full width, pivot at its top, 2 below.
        // Setting a greater height therefore extends it downwards.
        template.AnchorMin = Vector2.Zero;
        template.AnchorMax = new Vector2(1f, 0f);
        template.Pivot = new Vector2(0.5f, 1f);
        template.SizeDelta = new Vector2(0f, 44f);
        template.AnchoredPosition = new Vector2(0f, -2f);
        var item = Create(template, "Item", Vector2.Zero).RectTransform!;
        item.AnchorMin = new Vector2(0f, 1f);
        item.AnchorMax = Vector2.One;
        item.Pivot = new Vector2(0.5f, 1f);
        // Dropdown.Show reads this height as the row step and resizes the item's parent to fit:
        // three options sit at 0, -44 and -88 in a list 132 high.
        item.SizeDelta = new Vector2(0f, 44f);
        var itemBackground = CreateImage(item, "Item Background", Field, Vector2.Zero);
        Fill(itemBackground.RectTransform, left: 2f, right: 2f, top: 1f, bottom: 1f);
        var check = CreateImage(item, "Item Checkmark", Accent, new Vector2(12f, 12f));
        Anchor(check.RectTransform, new Vector2(0f, 0.5f), new Vector2(16f, 0f));
        var label = CreateText(item, "Item Label", "", 22f, TextAnchor.MiddleLeft);
        label.Color = Ink;
        Fill(label.RectTransform, left: 32f, right: 8f);
        // Dropdown.Show finds the item by looking for a Toggle under the template, and logs an
        // error and closes if there is none.
        var itemToggle = item.GameObject.AddComponent<Toggle>();
        itemToggle.TargetGraphic = itemBackground;
        itemToggle.Graphic = check;
        // The template stays hidden; Show copies it and activates the copy.
        template.GameObject.SetActive(false);

        var dropdown = background.GameObject.AddComponent<Dropdown>();
        dropdown.Template = template;
        dropdown.CaptionText = caption;
        // Must come after CaptionText is set, since AddOptions refreshes the caption. With the
        // index still 0 the first option shows at once, or an empty caption if there are no
        // options.
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>A new object with a rect of the given size, centred in <paramref name="parent"/>.</summary>
    private static GameObject Create(Transform parent, string name, Vector2 size)
    {
        // While both anchors sit at one point, SizeDelta is the actual size; Fill later changes
        // that meaning.
        var gameObject = GameObject.CreateUI(name, parent);
        gameObject.RectTransform!.SizeDelta = size;
        return gameObject;
    }

    /// <summary>Stretches a rect over its parent, inset by the given margins.</summary>
    private static void Fill(RectTransform rect, float left = 0f, float right = 0f, float top = 0f, float bottom = 0f)
    {
        // Offsets are measured from the anchors, so the stretch comes first. The right and top
        // margins are negated because they point inwards from the upper right corner: right 20 in
        // a parent 300 wide leaves 280.
        rect.Stretch();
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>Anchors a rect at a point of its parent (0..1 each way) with an offset.</summary>
    private static void Anchor(RectTransform rect, Vector2 anchor, Vector2 offset)
    {
        // Equal anchors keep the rect's size independent of its parent; the offset runs from that
        // point to the rect's pivot.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = offset;
    }
}
