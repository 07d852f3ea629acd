using Engine.UI.TextFit;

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
/// frame) cutting through a badge or a button. Each look is a check of its own in <see cref="TextFit"/>; this runs
/// them and gathers what they find. Sizes are in design units, a unit of slack either way.
/// </summary>
public static class TextFitCheck
{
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
            .Where(GraphicLooks.Drawn)
            .ToList();
        var faults = Check(texts, static gameObject => gameObject.ActiveInHierarchy && (gameObject.GetComponent<Graphic>() is not { } graphic || GraphicLooks.Drawn(graphic)), static t => t.Path);
        return [.. faults, .. InDrawOrder()];
    }

    private static IReadOnlyList<TextFitFault> Check(IReadOnlyList<Text> texts, Func<GameObject, bool> shown, Func<Transform, string> path)
    {
        var faults = new List<TextFitFault>();
        foreach (var text in texts.Where(static t => t.Content.Length > 0))
        {
            var problems = TextOutOfRect.Problems(text)
                .Concat(GlyphOffLine.Problem(text) is { } glyph ? [glyph] : [])
                .Concat(LabelPastButton.Problems(text))
                .Concat(shown(text.GameObject) ? SiblingsOverlap.Problems(text, shown) : []);
            faults.AddRange(problems.Select(problem => new TextFitFault(path(text.Transform), text.Content, problem)));
        }
        return faults;
    }

    /// <summary>
    /// In the order a frame draws them: each text, as its masks clip it, for what is drawn over it, over what it is
    /// written on and over the other texts of its ground; then each badge for what it lies over, and each bar for the
    /// controls it cuts through.
    /// </summary>
    private static IEnumerable<TextFitFault> InDrawOrder()
    {
        var drawn = DrawOrder.Collect();
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Item.Graphic is not Text { Content.Length: > 0 } text || TextInk.ClippedInk(text, drawn[i].Item.Clip) is not { Count: > 0 } ink)
            {
                continue;
            }
            string?[] problems =
            [
                TextUnderCover.Problem(drawn, i, ink),
                TextsOverlapOnGround.Problem(drawn, i, ink),
                TextOutOfShape.Problem(drawn, i, ink),
                TextOutOfFrame.Problem(drawn, i, ink),
            ];
            foreach (var problem in problems.OfType<string>())
            {
                yield return new TextFitFault(text.Transform.Path, text.Content, problem);
            }
        }
        foreach (var fault in BadgeOver.Faults(drawn).Concat(BarAcrossControl.Faults(drawn)))
        {
            yield return fault;
        }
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
}
