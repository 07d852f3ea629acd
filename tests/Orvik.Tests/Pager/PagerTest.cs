using System.Numerics;
using Engine;
using Engine.UI;
using Orvik.Utility;

namespace Orvik.Tests.Pager;

/// <summary>
/// Pagers over pages 100 points wide, laid out at x = 0, 100, 200 … inside a 600 × 200 viewport centred on the
/// screen, with both arrow buttons and their decorations. Drags move the pointer 6 frames and hold it; a release
/// 18 frames (0.3 s) after the drag began is a flick, one 40 frames (0.67 s) after it a slow drag.
/// </summary>
public abstract class PagerTest : CanvasTest
{
    protected const int FlickHold = 12;
    protected const int SlowHold = 34;
    protected const int AnimationFrames = 30;
    private const int MoveFrames = 6;
    private static readonly Vector2 center = new(640f, 360f);

    protected PagerTest()
    {
        Viewport = Panel("Viewport", center, new Vector2(600f, 200f));
        RightButton = Panel("Right", new Vector2(1100f, 360f), new Vector2(60f, 60f)).AddComponent<Button>();
        LeftButton = Panel("Left", new Vector2(180f, 360f), new Vector2(60f, 60f)).AddComponent<Button>();
        RightDecoration = new GameObject("RightDecoration");
        LeftDecoration = new GameObject("LeftDecoration");
    }

    protected GameObject Viewport { get; }

    protected Button RightButton { get; }

    protected Button LeftButton { get; }

    protected GameObject RightDecoration { get; }

    protected GameObject LeftDecoration { get; }

    protected List<RectTransform> Pages { get; } = [];

    protected float[] Xs => Pages.Select(p => p.AnchoredPosition.X).ToArray();

    protected bool RightShown => RightButton.GameObject.ActiveSelf && RightDecoration.ActiveSelf;

    protected bool LeftShown => LeftButton.GameObject.ActiveSelf && LeftDecoration.ActiveSelf;

    /// <summary>A pager on the viewport with both arrows and decorations, not yet initialised.</summary>
    protected T Attach<T>() where T : UISideScrollBase, new()
    {
        var pager = Viewport.AddComponent<T>();
        pager.rightButton = RightButton;
        pager.leftButton = LeftButton;
        pager.rightAnimation = RightDecoration;
        pager.leftAnimation = LeftDecoration;
        return pager;
    }

    protected T AddPager<T>(int pages, bool canUILock = false) where T : UISideScrollBase, new()
    {
        var pager = Attach<T>();
        pager.Initialize(MakePages(pages), canUILock);
        return pager;
    }

    protected List<RectTransform> MakePages(int count)
    {
        foreach (var page in Pages)
        {
            GameObject.Destroy(page.GameObject);
        }
        Pages.Clear();
        for (var i = 0; i < count; i++)
        {
            var page = GameObject.CreateUI($"Page{i + 1}", Viewport.Transform).RectTransform!;
            page.SizeDelta = new Vector2(100f, 100f);
            page.AnchoredPosition = new Vector2(i * 100f, 0f);
            Pages.Add(page);
        }
        return [.. Pages];
    }

    /// <summary>Presses in the viewport, moves the pointer by <paramref name="dx"/> and keeps holding it.</summary>
    protected void DragAndHold(float dx, int holdFrames)
    {
        Press(center);
        for (var i = 1; i <= MoveFrames; i++)
        {
            MoveTo(center + new Vector2(dx * i / MoveFrames, 0f));
        }
        Step(holdFrames);
    }

    protected void DragAndSettle(float dx, int holdFrames)
    {
        DragAndHold(dx, holdFrames);
        Release();
        Step(AnimationFrames);
    }

    protected static void AssertXs(float[] expected, float[] actual) =>
        Assert.Equal(expected, actual.Select(x => MathF.Round(x, 3)).ToArray());
}
