using System.Globalization;
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Looks over laid-out texts for what a reader would see as broken, from the lines the layout made: a line cut off
/// below its rect, a line wider or taller than its rect, a button's label (the text on the button or on a child of
/// it) reaching past the button, and two texts, or a text and a picture, of one parent lying over each other (a
/// picture that holds the whole line, a panel behind it, is its ground); on a screen also a text with part of its lines
/// under a solid panel drawn after it and set on its ground, wherever in the canvas's tree, or under a later canvas's
/// button, with some of the text left to see (a window laid over the whole text hides it, a dialog's dimming ends what
/// the text is seen with); a badge (a small mark carrying a word) over part of a text wherever the text stands, or over
/// the middle of an icon; and two texts set on one ground (a card's, a dialog's panel) from different branches lying
/// over each other. Also a glyph drawn below or above its line's cell, a text reaching out of the circle or frame it is
/// written on, a badge over another badge or over a small mark (a rarity or cost mark), and a thin bar (a lecture's
/// frame) cutting through a badge or a button. A line's cell runs from the font's descent to its ascent, room for
/// every accent the font has; the glyphs of a line fill the em, so heights and overlaps are measured on the em-high
/// body in the middle of the cell. Sizes are in design units, a unit of slack either way.
/// </summary>
public static class TextFitCheck
{
    private const float Slack = 1f;

    /// <summary>How opaque a graphic is drawn at least to hide what lies under it; a dialog's dimming is less.</summary>
    private const float SolidAlpha = 0.8f;

    /// <summary>A picture no larger than this either way is an icon, whose middle a badge must leave to see.</summary>
    private const float IconSize = 256f;

    /// <summary>The largest mark that counts as a badge: a stamp or a count on a card, not a window.</summary>
    private const float BadgeWidth = 200f;

    private const float BadgeHeight = 80f;

    /// <summary>The largest picture that counts as a mark a badge must leave whole: a rarity or cost mark.</summary>
    private const float MarkSize = 32f;

    /// <summary>How far inside a picture's or frame's edge a text written on it keeps: the frame's rim, drawn in the picture.</summary>
    private const float FrameRim = 3f;

    /// <summary>The thickest graphic that counts as a bar (a frame's side, a rule), at least four times as long.</summary>
    private const float BarThickness = 8f;

    /// <summary>
    /// Every text under <paramref name="root"/>, shown or not, for its fit; overlaps only between objects whose own
    /// flags (below <paramref name="root"/>) show them together. For a template, whose components have not run: a
    /// text that a layout group or a size fitter places is left to <see cref="Screen"/>, which sees it placed.
    /// </summary>
    public static IReadOnlyList<TextFitFault> Template(GameObject root)
    {
        bool Shown(GameObject gameObject) => ShownBelow(gameObject, root);
        var above = root.Transform.Parent?.Path.Length + 1 ?? 0;
        var texts = root.GetComponentsInChildren<Text>(includeInactive: true).Where(text => !PlacedByLayout(text.Transform, root.Transform)).ToList();
        return Check(texts, Shown, t => t.Path[above..]);
    }

    /// <summary>Every text the active root canvases draw now, overlaps between what they draw, and texts later graphics cut.</summary>
    public static IReadOnlyList<TextFitFault> Screen()
    {
        var texts = World.Current.Canvases
            .Where(static canvas => canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            .SelectMany(static canvas => canvas.GameObject.GetComponentsInChildren<Text>())
            .Where(Drawn)
            .ToList();
        var faults = Check(texts, static gameObject => gameObject.ActiveInHierarchy && (gameObject.GetComponent<Graphic>() is not { } graphic || Drawn(graphic)), static t => t.Path);
        return [.. faults, .. UnderGraphics()];
    }

    /// <summary>
    /// In the order a frame draws them: each text whose shown ink, as its masks clip it, the first solid graphic drawn
    /// later over it covers in part, so some of it is cut and some left to see. The graphic is one set on the text's
    /// ground (the last solid graphic drawn before the text under all its ink: its card, badge or button, the strip it
    /// stands on), wherever it sits in the tree, or a button of a later canvas (a lecture's controls over the screen).
    /// One that holds the whole text hides it and cuts nothing (a window opened over it), and a layer over the whole
    /// canvas (a dialog's dimming) puts all after it over the screen, not on it: the text is seen no more.
    /// </summary>
    private static IEnumerable<TextFitFault> UnderGraphics()
    {
        var items = new List<UIDrawItem>();
        UIRenderer.Collect(World.Current, items);
        var drawn = items.Where(static item => item.Drawn && Drawn(item.Graphic))
            .Select(static item => new Drawing(item, Clipped(WorldBox(item.Graphic.RectTransform.Rect, item.Graphic.RectTransform.LocalToWorldMatrix), item.Clip)))
            .ToList();
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Item.Graphic is not Text { Content.Length: > 0 } text)
            {
                continue;
            }
            var ink = InkBoxes(text).Select(box => Clipped(box, drawn[i].Item.Clip)).OfType<Rect>().ToList();
            if (ink.Count > 0 && Cover(drawn, i, ink) is { } cover)
            {
                var what = cover.Item.Graphic.GameObject.GetComponent<Button>() is null ? "" : "the button ";
                yield return new TextFitFault(text.Transform.Path, text.Content, Format($"its lines lie under {what}{cover.Item.Graphic.Name} ({cover.Box!.Value.Width:0.#}×{cover.Box.Value.Height:0.#})"));
            }
            if (ink.Count > 0 && OverOnGround(drawn, i, ink) is { } other)
            {
                yield return new TextFitFault(text.Transform.Path, text.Content, Format($"its lines lie over those of {other.Transform.Path} (\"{other.Content.Replace("\n", "\\n", StringComparison.Ordinal)}\")"));
            }
            if (ink.Count > 0 && OutOfShape(drawn, i, ink) is { } shape)
            {
                yield return new TextFitFault(text.Transform.Path, text.Content, Format($"its lines reach out of the round shape of {shape.Name} it is written in"));
            }
            if (ink.Count > 0 && OutOfFrame(drawn, i, ink) is { Box: { } frame } written)
            {
                yield return new TextFitFault(text.Transform.Path, text.Content, Format($"its lines reach out of the frame {written.Item.Graphic.Name} ({frame.Width:0.#}×{frame.Height:0.#}) it is written on"));
            }
        }
        foreach (var (badge, under, what) in BadgesOver(drawn))
        {
            var box = badge.Box!.Value;
            yield return new TextFitFault(badge.Item.Graphic.Transform.Path, BadgeText(badge.Item.Graphic)?.Content ?? "",
                Format($"the badge ({box.Width:0.#}×{box.Height:0.#}) lies over {what} {under.Item.Graphic.Transform.Path}"));
        }
        foreach (var (bar, control) in BarsAcrossControls(drawn))
        {
            var (box, under) = (bar.Box!.Value, control.Box!.Value);
            var what = IsBadge(control) ? "the badge" : "the button";
            yield return new TextFitFault(bar.Item.Graphic.Transform.Path, "",
                Format($"the bar ({box.Width:0.#}×{box.Height:0.#}) cuts through {what} {control.Item.Graphic.Transform.Path} ({under.Width:0.#}×{under.Height:0.#})"));
        }
    }

    /// <summary>
    /// The shaped panel (a circle, a pill, a rounded card, filled to its middle: a sibling drawn before the text at
    /// <paramref name="index"/>) whose box holds the text but whose drawn shape, less its rim, leaves a corner of the
    /// text's lines outside: a word running out to the edge of a marker's round core. Only the panel's opaque part
    /// counts, not its soft shadow; a ring round the text or a chart with its axis labels (no panel filling its rect)
    /// is no such panel.
    /// </summary>
    private static MeshGraphic? OutOfShape(List<Drawing> drawn, int index, List<Rect> ink)
    {
        var text = drawn[index].Item.Graphic.Transform;
        for (var j = index - 1; j >= 0; j--)
        {
            if (drawn[j].Item.Graphic is not MeshGraphic { FillsItsRect: true } shape || shape.Transform.Parent != text.Parent)
            {
                continue;
            }
            var matrix = shape.RectTransform.LocalToWorldMatrix;
            var box = WorldBox(shape.RectTransform.Rect, matrix);
            if (!ink.All(mine => Contains(box, mine)))
            {
                continue;
            }
            var triangles = OpaqueTriangles(shape, matrix);
            if (triangles.Count > 0 && triangles.Any(t => Inside(t, box.Center)) && ink.Any(mine => Corners(mine).Any(corner => !triangles.Any(t => Inside(t, corner)))))
            {
                return shape;
            }
        }
        return null;
    }

    /// <summary>The triangles of a panel's mesh drawn at least half opaque, in world space.</summary>
    private static List<(Vector2 A, Vector2 B, Vector2 C)> OpaqueTriangles(MeshGraphic shape, Matrix4x4 matrix)
    {
        var mesh = shape.Mesh;
        var list = new List<(Vector2, Vector2, Vector2)>();
        Vector2 At(int i)
        {
            var world = Vector3.Transform(new Vector3(mesh.Vertices[i].Position, 0f), matrix);
            return new Vector2(world.X, world.Y);
        }
        for (var i = 0; i + 2 < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            if (new[] { a, b, c }.All(v => mesh.Vertices[v].Color.A >= 0.5f))
            {
                list.Add((At(a), At(b), At(c)));
            }
        }
        return list;
    }

    /// <summary>The box's corners pushed out by a frame's rim: the room a text keeps from its panel's edge.</summary>
    private static Vector2[] Corners(Rect box)
    {
        var rim = new Vector2(FrameRim);
        return [box.Min - rim, new Vector2(box.X - FrameRim, box.Max.Y + FrameRim), box.Max + rim, new Vector2(box.Max.X + FrameRim, box.Y - FrameRim)];
    }

    private static bool Inside((Vector2 A, Vector2 B, Vector2 C) t, Vector2 p)
    {
        static float Side(Vector2 p1, Vector2 p2, Vector2 p3) => ((p1.X - p3.X) * (p2.Y - p3.Y)) - ((p2.X - p3.X) * (p1.Y - p3.Y));
        var (d1, d2, d3) = (Side(p, t.A, t.B), Side(p, t.B, t.C), Side(p, t.C, t.A));
        var negative = d1 < 0f || d2 < 0f || d3 < 0f;
        var positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive);
    }

    /// <summary>
    /// The circle or frame that the text at <paramref name="index"/> is written on, when some of its ink lies on it and
    /// some past it or on its rim: its parent's image (a picture or panel no larger than an icon, not a button: that is
    /// the label rule's; a chart's axis labels stand round the chart), or a sibling picture its ink lies on whole (a
    /// count on an icon's foot; one lying partly beside it is the sibling rule's). None when the text keeps inside.
    /// </summary>
    private static Drawing? OutOfFrame(List<Drawing> drawn, int index, List<Rect> ink)
    {
        var text = drawn[index].Item.Graphic.Transform;
        if (text.Parent is not { } parent || parent.GameObject.GetComponent<Button>() is not null)
        {
            return null;
        }
        for (var j = index - 1; j >= 0; j--)
        {
            // The frame as laid out: a list's edge clipping it is not its rim.
            var written = drawn[j];
            var graphic = written.Item.Graphic;
            var frame = WorldBox(graphic.RectTransform.Rect, graphic.RectTransform.LocalToWorldMatrix);
            if (written.Box is null || frame.Width > IconSize || frame.Height > IconSize || graphic is not (Image or RawImage))
            {
                continue;
            }
            var inner = new Rect(frame.X + FrameRim, frame.Y + FrameRim, frame.Width - (2f * FrameRim), frame.Height - (2f * FrameRim));
            var onRim = !ink.All(mine => Contains(inner, mine));
            // A masking viewer clips what it holds: it is no frame.
            if (graphic.GameObject == parent.GameObject)
            {
                return parent.GameObject.GetComponent<Mask>() is null && ink.Any(mine => Overlap(mine, frame) is not null) && onRim ? written : null;
            }
            if (graphic.Transform.Parent == parent && IsPicture(graphic) && ink.All(mine => Contains(frame, mine)) && onRim)
            {
                return written;
            }
        }
        return null;
    }

    /// <summary>
    /// Each thin bar (a frame's side) lying across part of a badge or a button of its canvas, drawn before or after
    /// it with no layer over the whole canvas between them: a frame set round a group must keep to the gaps beside
    /// it. A bar inside the control (a tab's underline) is the control's own.
    /// </summary>
    private static IEnumerable<(Drawing Bar, Drawing Control)> BarsAcrossControls(List<Drawing> drawn)
    {
        for (var j = 0; j < drawn.Count; j++)
        {
            if (drawn[j] is not { Box: { } box } bar || !IsBar(bar))
            {
                continue;
            }
            var graphic = bar.Item.Graphic;
            var canvas = RootOf(graphic);
            foreach (var i in Earlier(drawn, j, canvas).Concat(Later(drawn, j, canvas)))
            {
                var control = drawn[i];
                var other = control.Item.Graphic;
                // The frame's own parts (its caption tab) are siblings of its bars.
                if (IsUnder(other.Transform, graphic.Transform) || IsUnder(graphic.Transform, other.Transform) || other.Transform.Parent == graphic.Transform.Parent
                    || !(IsBadge(control) || (other.GameObject.GetComponent<Selectable>() is not null && Solid(control.Item)))
                    || Overlap(box, control.Box!.Value) is null || Contains(control.Box.Value, box))
                {
                    continue;
                }
                yield return (bar, control);
                break;
            }
        }
    }

    private static bool SameSize(Rect a, Rect b) => Math.Abs(a.Width - b.Width) <= Slack && Math.Abs(a.Height - b.Height) <= Slack;

    private static bool IsBar(Drawing drawing) =>
        drawing.Box is { } box && Math.Min(box.Width, box.Height) <= BarThickness && Math.Max(box.Width, box.Height) >= 4f * BarThickness
        && drawing.Item.Graphic is not Text && Solid(drawing.Item) && drawing.Item.Graphic.GameObject.GetComponent<Selectable>() is null;

    /// <summary>The drawings of the canvas before <paramref name="index"/>, nearest first, up to a layer over the whole canvas.</summary>
    private static IEnumerable<int> Earlier(List<Drawing> drawn, int index, Canvas? canvas)
    {
        var screen = ScreenBox(canvas);
        for (var i = index - 1; i >= 0; i--)
        {
            if (drawn[i].Box is not { } box || RootOf(drawn[i].Item.Graphic) != canvas)
            {
                continue;
            }
            if (screen is { } whole && Contains(box, whole))
            {
                yield break;
            }
            yield return i;
        }
    }

    /// <summary>The drawings of the canvas after <paramref name="index"/>, nearest first, up to a layer over the whole canvas.</summary>
    private static IEnumerable<int> Later(List<Drawing> drawn, int index, Canvas? canvas)
    {
        var screen = ScreenBox(canvas);
        for (var i = index + 1; i < drawn.Count; i++)
        {
            if (drawn[i].Box is not { } box || RootOf(drawn[i].Item.Graphic) != canvas)
            {
                continue;
            }
            if (screen is { } whole && Contains(box, whole))
            {
                yield break;
            }
            yield return i;
        }
    }

    private static Rect? ScreenBox(Canvas? canvas) =>
        canvas?.Transform is RectTransform canvasRect ? WorldBox(canvasRect.Rect, canvasRect.LocalToWorldMatrix) : null;

    /// <summary>
    /// A later text of the same canvas, set on the same ground but not a sibling (the sibling rule's), whose lines lie
    /// over this text's: two texts of one card or dialog drawn over each other from different branches. The ground is
    /// the panel both stand in, their nearest common parent: two cards on a list's panel (one dragged over another, or
    /// a lit copy over its original) are each a card of their own.
    /// </summary>
    private static Text? OverOnGround(List<Drawing> drawn, int index, List<Rect> ink)
    {
        var text = drawn[index].Item.Graphic;
        var canvas = RootOf(text);
        if (GroundIndex(drawn, index, ink, canvas) is not { } ground)
        {
            return null;
        }
        for (var j = index + 1; j < drawn.Count; j++)
        {
            if (drawn[j].Item.Graphic is not Text { Content.Length: > 0 } other || other.Transform.Parent == text.Transform.Parent
                || RootOf(other) != canvas || IsUnder(other.Transform, text.Transform) || IsUnder(text.Transform, other.Transform))
            {
                continue;
            }
            var theirs = InkBoxes(other).Select(box => Clipped(box, drawn[j].Item.Clip)).OfType<Rect>().ToList();
            if (theirs.Count > 0 && ink.Any(mine => theirs.Any(box => Overlap(mine, box) is not null)) && GroundIndex(drawn, j, theirs, canvas) == ground
                && CommonAncestor(text.Transform, other.Transform) == drawn[ground].Item.Graphic.Transform)
            {
                return other;
            }
        }
        return null;
    }

    /// <summary>
    /// Each badge (a small solid mark that carries a text, not a button) over what it hides, among the graphics drawn
    /// before it in the same canvas with no layer over the whole canvas between them: the middle half of an icon (a
    /// picture no larger than <see cref="IconSize"/> either way), part of another badge, or any of a mark (a picture
    /// no larger than <see cref="MarkSize"/>, a rarity or cost mark). The badge's own pictures are its own, and the
    /// same mark of two copies of one card (one dragged over the other) is each card's own. Each is told once a badge.
    /// </summary>
    private static IEnumerable<(Drawing Badge, Drawing Under, string What)> BadgesOver(List<Drawing> drawn)
    {
        for (var j = 0; j < drawn.Count; j++)
        {
            if (drawn[j] is not { Box: { } box } badge || !IsBadge(badge))
            {
                continue;
            }
            var graphic = badge.Item.Graphic;
            var (icon, mark) = (false, false);
            foreach (var i in Earlier(drawn, j, RootOf(graphic)))
            {
                var under = drawn[i];
                var (other, area) = (under.Item.Graphic, under.Box!.Value);
                var middle = Overlap(box, Middle(area)) is not null;
                if (!icon && IsPicture(other) && area.Width <= IconSize && area.Height <= IconSize && middle && !Contains(box, area))
                {
                    icon = true;
                    yield return (badge, under, "the middle of the picture");
                    continue;
                }
                if (mark || IsUnder(other.Transform, graphic.Transform) || IsUnder(graphic.Transform, other.Transform) || Overlap(box, area) is null
                    || (other.Name == graphic.Name && SameSize(box, area)))
                {
                    continue;
                }
                if (IsBadge(under) || (IsPicture(other) && area is { Width: <= MarkSize, Height: <= MarkSize } && !middle))
                {
                    mark = true;
                    yield return (badge, under, IsBadge(under) ? "the badge" : "the mark");
                }
            }
        }
    }

    private static bool IsPicture(Graphic graphic) => graphic is RawImage || graphic is Image { Sprite: not null };

    private static bool IsBadge(Drawing drawing) =>
        drawing.Box is { Width: <= BadgeWidth, Height: <= BadgeHeight } && drawing.Item.Graphic is not Text && Solid(drawing.Item)
        && drawing.Item.Graphic.GameObject.GetComponent<Selectable>() is null && BadgeText(drawing.Item.Graphic) is not null;

    /// <summary>The text a badge carries: a drawn child's.</summary>
    private static Text? BadgeText(Graphic graphic) =>
        graphic.Transform.Children.Select(static child => child.GameObject.GetComponent<Text>()).FirstOrDefault(static text => text is { Content.Length: > 0 } && Drawn(text));

    /// <summary>The middle half of a box, both ways.</summary>
    private static Rect Middle(Rect box) => new(box.X + box.Width / 4f, box.Y + box.Height / 4f, box.Width / 2f, box.Height / 2f);

    /// <summary>The first graphic drawn after the text at <paramref name="index"/> that cuts its ink; none when none does or one hides it first.</summary>
    private static Drawing? Cover(List<Drawing> drawn, int index, List<Rect> ink)
    {
        var text = drawn[index].Item.Graphic;
        var canvas = RootOf(text);
        var screen = canvas?.Transform is RectTransform canvasRect ? WorldBox(canvasRect.Rect, canvasRect.LocalToWorldMatrix) : (Rect?)null;
        var ground = Ground(drawn, index, ink, canvas);
        for (var j = index + 1; j < drawn.Count; j++)
        {
            var (item, area) = drawn[j];
            var graphic = item.Graphic;
            // A sibling picture is the sibling rule's.
            if (graphic is Text || area is not { } box || graphic.GameObject == text.GameObject || IsUnder(text.Transform, graphic.Transform)
                || (graphic is Image && graphic.Transform.Parent == text.Transform.Parent) || !ink.Any(mine => Overlap(mine, box) is not null))
            {
                continue;
            }
            if (screen is { } whole && Contains(box, whole))
            {
                return null;
            }
            if (!Solid(item))
            {
                continue;
            }
            if (ink.All(mine => Contains(box, mine)))
            {
                return null;
            }
            var onGround = ground is { } under && RootOf(graphic) == canvas && under.Contains(box.Center);
            var badge = RootOf(graphic) == canvas && IsBadge(drawn[j]);
            if (onGround || badge || (RootOf(graphic) != canvas && graphic.GameObject.GetComponent<Button>() is not null))
            {
                return drawn[j];
            }
        }
        return null;
    }

    /// <summary>The box of the last solid graphic of the text's canvas drawn before it under all its ink; none when it stands on no such graphic.</summary>
    private static Rect? Ground(List<Drawing> drawn, int index, List<Rect> ink, Canvas? canvas) =>
        GroundIndex(drawn, index, ink, canvas) is { } ground ? drawn[ground].Box : null;

    /// <summary>Where in the draw order the text's ground stands; none when it stands on no solid graphic.</summary>
    private static int? GroundIndex(List<Drawing> drawn, int index, List<Rect> ink, Canvas? canvas)
    {
        for (var j = index - 1; j >= 0; j--)
        {
            if (drawn[j] is { Box: { } box } under && under.Item.Graphic is not Text && Solid(under.Item) && ink.All(mine => Contains(box, mine))
                && RootOf(under.Item.Graphic) == canvas)
            {
                return j;
            }
        }
        return null;
    }

    /// <summary>
    /// Whether the graphic hides what lies under it: it fills its rect (a panel, a plain colour; not a picture, which
    /// may be clear in parts), stands square to the screen at its laid-out size and is drawn nearly opaque (its colour,
    /// its mesh's most opaque part, its press tint, its groups).
    /// </summary>
    private static bool Solid(UIDrawItem item)
    {
        var graphic = item.Graphic;
        // A turned graphic fills only part of the box around it (a chain drawn between two stages).
        var matrix = graphic.RectTransform.LocalToWorldMatrix;
        if (!graphic.FillsItsRect || Math.Abs(matrix.M12) > 1e-4f || Math.Abs(matrix.M21) > 1e-4f || Growing(graphic))
        {
            return false;
        }
        var alpha = graphic.Color.A * graphic.StateTint.A * item.Group.Alpha;
        if (graphic is MeshGraphic mesh)
        {
            alpha *= mesh.Mesh.Vertices.Count == 0 ? 0f : mesh.Mesh.Vertices.Max(static vertex => vertex.Color.A);
        }
        return alpha >= SolidAlpha;
    }

    /// <summary>
    /// Whether the graphic is drawn at another size than the layout gives it, scaled below its canvas: a banner or
    /// balloon caught popping in, passing over what lies under it rather than set there.
    /// </summary>
    private static bool Growing(Graphic graphic)
    {
        var scale = Vector3.One;
        for (var t = graphic.Transform; t is not null && t.GameObject.GetComponent<Canvas>() is null; t = t.Parent)
        {
            scale *= t.LocalScale;
        }
        return Math.Abs(scale.X - 1f) > 0.01f || Math.Abs(scale.Y - 1f) > 0.01f;
    }

    private static Canvas? RootOf(Graphic graphic) => graphic.Canvas?.RootCanvas;

    /// <summary>A graphic in draw order and the part of its rect its masks leave.</summary>
    private readonly record struct Drawing(UIDrawItem Item, Rect? Box);

    private static Transform? CommonAncestor(Transform a, Transform b)
    {
        for (var t = a.Parent; t is not null; t = t.Parent)
        {
            if (IsUnder(b, t))
            {
                return t;
            }
        }
        return null;
    }

    private static bool IsUnder(Transform node, Transform ancestor)
    {
        for (var t = node.Parent; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The part of <paramref name="box"/> inside the clip; none when nothing of it is left.</summary>
    private static Rect? Clipped(Rect box, Rect? clip) => clip is { } c ? Shared(box, c) : box;

    /// <summary>Where two boxes lie over each other by more than the slack both ways; none otherwise.</summary>
    private static Rect? Shared(Rect a, Rect b) => Overlap(a, b) is null
        ? null
        : Rect.FromMinMax(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    private static IReadOnlyList<TextFitFault> Check(IReadOnlyList<Text> texts, Func<GameObject, bool> shown, Func<Transform, string> path)
    {
        var faults = new List<TextFitFault>();
        foreach (var text in texts.Where(static t => t.Content.Length > 0))
        {
            faults.AddRange(Fit(text).Concat(shown(text.GameObject) ? Overlaps(text, shown) : []).Select(problem => new TextFitFault(path(text.Transform), text.Content, problem)));
        }
        return faults;
    }

    private static IEnumerable<string> Fit(Text text)
    {
        var rect = text.RectTransform.Rect;
        var lines = text.Lines;
        var cut = lines.Count(static line => !line.Shown);
        if (cut > 0)
        {
            var first = lines.First(static line => !line.Shown);
            yield return Format($"{cut} of {lines.Count} lines cut off from \"{LineText(text, first)}\": the rect is {rect.Width:0.#}×{rect.Height:0.#}, the lines need {text.PreferredHeight:0.#} high");
        }
        foreach (var line in lines.Where(static line => line.Shown && line.Extent.Width > 0f))
        {
            if (line.Extent.X < rect.X - Slack || line.Extent.Max.X > rect.Max.X + Slack)
            {
                yield return Format($"the line \"{LineText(text, line)}\" is {line.Extent.Width:0.#} wide in a rect {rect.Width:0.#} wide");
            }
        }
        var shownLines = lines.Where(static line => line.Shown).ToList();
        if (shownLines.Count > 0)
        {
            var top = shownLines.Max(line => Body(text, line).Max.Y);
            var bottom = shownLines.Min(line => Body(text, line).Y);
            if (bottom < rect.Y - Slack || top > rect.Max.Y + Slack)
            {
                yield return Format($"{shownLines.Count} line(s) of size {text.FontSize:0.#} take {top - bottom:0.#} high in a rect {rect.Height:0.#} high");
            }
        }
        if (GlyphOffItsLine(text, lines) is { } glyph)
        {
            yield return glyph;
        }
        // A button's label is the text on the button or on one of its children.
        var button = text.GameObject.GetComponent<Button>() ?? text.Transform.Parent?.GameObject.GetComponent<Button>();
        if (button is { Transform: RectTransform buttonRect })
        {
            var area = WorldBox(buttonRect.Rect, buttonRect.LocalToWorldMatrix);
            foreach (var line in shownLines.Where(static line => line.Extent.Width > 0f))
            {
                var box = WorldBox(Body(text, line), text.RectTransform.LocalToWorldMatrix);
                if (!Contains(area, box))
                {
                    yield return Format($"the label \"{LineText(text, line)}\" ({box.Width:0.#}×{box.Height:0.#}) reaches past its button {button.Name} ({area.Width:0.#}×{area.Height:0.#})");
                }
            }
        }
    }

    /// <summary>
    /// The first glyph drawn (as laid out and moved by the text's mesh modifiers) below or above the cell of its line by
    /// more than a tenth of its size: a glyph dropped under the line the others stand on. A nudge of a unit or two
    /// (a long dash lifted to the middle of the line) is not seen as off it.
    /// </summary>
    private static string? GlyphOffItsLine(Text text, IReadOnlyList<TextLine> lines)
    {
        var quads = text.Quads.ToArray();
        foreach (var component in text.GameObject.Components)
        {
            if (component is ITextMeshModifier modifier && component.IsActiveAndEnabled)
            {
                modifier.ModifyMesh(text, quads);
            }
        }
        foreach (var line in lines.Where(static line => line.Shown))
        {
            for (var i = line.Start; i < line.End && i < quads.Length; i++)
            {
                var quad = quads[i];
                if (quad.IsEmpty)
                {
                    continue;
                }
                var bottom = Math.Min(quad.BottomLeft.Y, quad.BottomRight.Y);
                var top = Math.Max(quad.TopLeft.Y, quad.TopRight.Y);
                var room = Math.Max(Slack, quad.FontSize / 10f);
                if (bottom < line.Extent.Y - room || top > line.Extent.Max.Y + room)
                {
                    var off = bottom < line.Extent.Y - room ? Format($"{line.Extent.Y - bottom:0.#} below") : Format($"{top - line.Extent.Max.Y:0.#} above");
                    return Format($"the glyph \"{char.ConvertFromUtf32(quad.CodePoint)}\" of the line \"{LineText(text, line)}\" stands {off} its line");
                }
            }
        }
        return null;
    }

    /// <summary>Where the text's lines lie over a sibling text's lines or over part of a sibling picture.</summary>
    private static IEnumerable<string> Overlaps(Text text, Func<GameObject, bool> shown)
    {
        if (text.Transform.Parent is not { } parent)
        {
            yield break;
        }
        var boxes = InkBoxes(text).ToList();
        var index = parent.Children.ToList().IndexOf(text.Transform);
        foreach (var sibling in parent.Children.Where(child => child != text.Transform && shown(child.GameObject)))
        {
            if (sibling.GameObject.GetComponent<Text>() is { } other)
            {
                // Each pair once: from the text that comes first.
                if (parent.Children.ToList().IndexOf(sibling) < index || other.Content.Length == 0)
                {
                    continue;
                }
                var theirs = InkBoxes(other).ToList();
                if (boxes.SelectMany(mine => theirs.Select(box => Overlap(mine, box))).FirstOrDefault(static overlap => overlap is not null) is { } shared)
                {
                    yield return Format($"its lines lie over those of {other.Name} (\"{other.Content.Replace("\n", "\\n", StringComparison.Ordinal)}\") by {shared.X:0.#}×{shared.Y:0.#}");
                }
            }
            else if (sibling.GameObject.GetComponent<Image>() is { } picture && sibling is RectTransform pictureRect)
            {
                var area = WorldBox(pictureRect.Rect, pictureRect.LocalToWorldMatrix);
                if (boxes.Any(box => Overlap(box, area) is not null && !Contains(area, box)))
                {
                    yield return Format($"its lines lie over part of the picture {picture.Name} ({area.Width:0.#}×{area.Height:0.#})");
                }
            }
        }
    }

    private static IEnumerable<Rect> InkBoxes(Text text)
    {
        var matrix = text.RectTransform.LocalToWorldMatrix;
        return text.Lines.Where(static line => line.Shown && line.Extent.Width > 0f).Select(line => WorldBox(Body(text, line), matrix));
    }

    /// <summary>The em-high band in the middle of the line's cell.</summary>
    private static Rect Body(Text text, TextLine line)
    {
        var font = text.Font ?? World.Current.Services.DefaultFont;
        var em = line.Extent.Height / (font.Ascent + font.Descent);
        return line.Extent with { Y = line.Extent.Center.Y - em / 2f, Height = em };
    }

    /// <summary>The graphic draws something: enabled, not clear, under no see-through group.</summary>
    private static bool Drawn(Graphic graphic)
    {
        if (!graphic.IsActiveAndEnabled || graphic.Color.A <= 0f)
        {
            return false;
        }
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group && group.Alpha <= 0f)
            {
                return false;
            }
        }
        return true;
    }

    private static bool PlacedByLayout(Transform node, Transform root)
    {
        for (var t = node; t is not null && t != root; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ContentSizeFitter>() is not null || t.Parent?.GameObject.GetComponent<LayoutGroup>() is not null)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Shown by its own flags and its parents' up to <paramref name="root"/> (whose own flag does not count).</summary>
    private static bool ShownBelow(GameObject gameObject, GameObject root)
    {
        for (var t = gameObject.Transform; t is not null && t != root.Transform; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>How far two boxes lie over each other, across and up; none when they only touch.</summary>
    private static Vector2? Overlap(Rect a, Rect b)
    {
        var shared = new Vector2(Math.Min(a.Max.X, b.Max.X) - Math.Max(a.X, b.X), Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Y, b.Y));
        return shared.X > Slack && shared.Y > Slack ? shared : null;
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Max.X <= outer.Max.X + Slack && inner.Max.Y <= outer.Max.Y + Slack;

    private static Rect WorldBox(Rect local, Matrix4x4 matrix)
    {
        Span<Vector2> corners = [local.Min, new Vector2(local.X, local.Max.Y), local.Max, new Vector2(local.Max.X, local.Y)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var world = Vector3.Transform(new Vector3(corner, 0f), matrix);
            min = Vector2.Min(min, new Vector2(world.X, world.Y));
            max = Vector2.Max(max, new Vector2(world.X, world.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    private static string LineText(Text text, TextLine line) => text.Content[line.Start..line.End].TrimEnd('\n');

    private static string Format(FormattableString problem) => problem.ToString(CultureInfo.InvariantCulture);
}
