using System.Numerics;
using Battle.Controllers;
using Battle.Stage;
using Battle.UI;
using BattleHarness;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Texture = Engine.Drawing.Texture;

namespace App.Tests;

/// <summary>
/// A battle screenshot saved and looked over for what reads badly: a flat white box over the stage, a stretch of the
/// stage camera's clear colour or of the ground under the floor where the stage should be, a fighter cut by the frame
/// or standing behind the card column (<see cref="FighterFrames"/>), more than one figure on a side, a fighter drawn
/// through more cameras than one (<see cref="FighterViews"/>), the round counter, clock, pause button or a combo step
/// over a cut-in's cover, the step-up or rush words across a card of the clash result, the flying drop drawn over one
/// and, in a shot of a blow, a spark away from the one struck. Faults are gathered, so a walk saves all its shots first.
/// </summary>
internal sealed class BattleFrameChecks(GameDriver driver, WindowHost host)
{
    /// <summary>The side of a cell of the grid the frame is looked over in, in pixels.</summary>
    private const int Cell = 16;

    /// <summary>A box of this many cells (about 100 × 100 pixels) is large.</summary>
    private const int LargeCells = 40;

    /// <summary>The header strip along the top is the interface's own ground.</summary>
    private const int HeaderHeight = 80;

    private readonly List<string> faults = [];

    public IReadOnlyList<string> Faults => faults;

    /// <summary>
    /// Saves the shot under artifacts/screenshots and checks it; the faults found are kept. A shot taken just after a
    /// blow names the fighter it struck, whose box the newest spark must stand on.
    /// </summary>
    public void Shoot(string name, Fighter? struck = null)
    {
        driver.SaveScreenshot(Artifacts.Screenshot(name));
        var frame = host.CaptureFrame();
        foreach (var fault in Check(frame).Concat(struck is null ? [] : SparkPlaces.Faults(struck)))
        {
            faults.Add($"{name}: {fault}");
        }
    }

    /// <summary>Fails with every fault gathered, one a line.</summary>
    public void AssertClean() => Assert.True(faults.Count == 0, $"The battle screenshots read badly:\n{string.Join("\n", faults)}");

    private static IEnumerable<string> Check(Texture frame)
    {
        if (RunningBattle.Find() is not ({ } manager, { } rig))
        {
            yield break;
        }
        var white = LargestPatch(frame, static pixel => pixel.R > 0.96f && pixel.G > 0.96f && pixel.B > 0.96f);
        if (white >= LargeCells)
        {
            yield return $"a flat white box of about {white * Cell * Cell} pixels covers the stage";
        }
        // While a skill poses the stage cameras go dark on purpose; a talk laid over the battle has windows of the interface's own navy.
        if (rig.Origin.GameObject.ActiveSelf && (rig.Origin.Enabled || rig.Left.Enabled || rig.Full.Enabled) && !IsTalkShown())
        {
            foreach (var (bare, what) in BareColours(rig))
            {
                var band = LargestPatch(frame, pixel => FramePixels.Distance(pixel, bare) <= 6f);
                if (band >= LargeCells)
                {
                    yield return $"about {band * Cell * Cell} pixels of the camera's view show {what}, not the stage";
                }
            }
        }
        foreach (var fault in OverCutinCover().Concat(WordsOverClashResult()).Concat(DropOverClashResult()))
        {
            yield return fault;
        }
        var drawn = Figures(rig).ToList();
        var fighters = new[] { manager.Env.Player, manager.Env.Enemy }.Where(static f => f?.Spine is { IsDestroyed: false }).ToList();
        foreach (var fault in FighterFrames.Faults(manager, rig).Concat(FighterViews.Faults(manager, rig)))
        {
            yield return fault;
        }
        var middle = drawn.Count == 0 ? 0f : fighters.Select(f => Screen(rig, f!.GetBodyPosition())?.X ?? 0f).DefaultIfEmpty(0f).Average();
        var (left, right) = (drawn.Count(x => x.X < middle), drawn.Count(x => x.X >= middle));
        if (left > 1 || right > 1)
        {
            yield return $"{left} figures stand on the left and {right} on the right";
        }
    }

    /// <summary>
    /// The colours no stage shot may show over a large patch: the stage camera's clear colour (no backdrop at all) and
    /// the ground the backdrop picture paints below its floor line, which only shows where the floor is not drawn.
    /// </summary>
    private static IEnumerable<(Color Colour, string What)> BareColours(QuartetCamera rig)
    {
        yield return (rig.Origin.BackgroundColor, "the clear colour");
        var backs = Roots()
            .Where(static root => root.Name.StartsWith("Stage_", StringComparison.Ordinal))
            .Select(static root => root.Transform.Find("Back")?.GameObject.GetComponent<SpriteRenderer>()?.Sprite?.Texture);
        foreach (var back in backs.OfType<Texture>().Where(static back => back.Pixels.Length == back.Width * back.Height * 4))
        {
            var i = (((back.Height - 2) * back.Width) + (back.Width / 2)) * 4;
            yield return (Color.FromBytes(back.Pixels[i], back.Pixels[i + 1], back.Pixels[i + 2]), "the backdrop's ground under the floor");
        }
    }

    /// <summary>The round counter, the round clock, the pause button and the combo steps drawn while a cut-in's black cover is up, which they would stand over.</summary>
    private static IEnumerable<string> OverCutinCover()
    {
        if (GameObject.FindObjectOfType<SkillCutinDirector>()?.BlackCover is not { ActiveInHierarchy: true })
        {
            yield break;
        }
        var pieces = Roots().SelectMany(static root => root.GetComponentsInChildren<RoundInfo>(includeInactive: false).Select(static piece => piece.GameObject)
            .Concat(root.GetComponentsInChildren<TimerDirector>(includeInactive: false).Select(static piece => piece.GameObject))
            .Concat(root.GetComponentsInChildren<PauseButton>(includeInactive: false).Select(static piece => piece.GameObject))
            .Concat(root.GetComponentsInChildren<CurrentStepDirector>(includeInactive: false).Select(static piece => piece.GameObject)));
        foreach (var piece in pieces.Where(static piece => DrawnGraphics.Under(piece).Any()))
        {
            yield return $"{DrawnGraphics.Path(piece)} stands over the cut-in's black cover";
        }
    }

    /// <summary>The step-up or rush words crossing a card of the clash result while both are up.</summary>
    private static IEnumerable<string> WordsOverClashResult()
    {
        var cards = Roots().SelectMany(static root => root.GetComponentsInChildren<SkillResult>(includeInactive: false)).Select(static card => card.GameObject).ToList();
        var words = Roots().SelectMany(static root => root.GetComponentsInChildren<TransitionDirector>(includeInactive: false))
            .SelectMany(static director => director.RushEffectFg is { GameObject.ActiveInHierarchy: true } fg ? fg.Transform.Children.Select(static child => child.GameObject) : [])
            .Where(static word => word.ActiveInHierarchy);
        foreach (var (word, card) in words.SelectMany(word => cards.Select(card => (word, card))).Where(static pair => ScreenRects.Overlap(pair.word, pair.card)))
        {
            yield return $"the {word.Name} words cross the clash result's {card.Name} card";
        }
    }

    /// <summary>The picture of a drop, flying to its icon, drawn over a card of the clash result it crosses.</summary>
    private static IEnumerable<string> DropOverClashResult()
    {
        var cards = Roots().SelectMany(static root => root.GetComponentsInChildren<SkillResult>(includeInactive: false))
            .Select(static card => card.GameObject).Where(static card => DrawnGraphics.Under(card).Any()).ToList();
        var pictures = Roots().SelectMany(static root => root.GetComponentsInChildren<DropItemEffect>(includeInactive: false))
            .Select(static drop => drop.Image?.GameObject).OfType<GameObject>().Where(static picture => DrawnGraphics.Under(picture).Any());
        foreach (var (picture, card) in pictures.SelectMany(picture => cards.Select(card => (picture, card)))
            .Where(static pair => ScreenRects.Overlap(pair.picture, pair.card) && DrawnOrder.IsOver(pair.picture, pair.card)))
        {
            yield return $"the flying drop is drawn over the clash result's {card.Name} card";
        }
    }

    /// <summary>A talk's balloons stand over the battle.</summary>
    private static bool IsTalkShown() =>
        GameObject.Find("EventTalkScene/CanvasBase/UI/BalloonImageRoot")?.Transform.Children.Any(static child => child.GameObject.ActiveInHierarchy) == true;

    /// <summary>The root objects of every loaded scene.</summary>
    private static IEnumerable<GameObject> Roots() =>
        Enumerable.Range(0, SceneManager.SceneCount).SelectMany(static index => SceneManager.GetSceneAt(index).GetRootGameObjects());

    /// <summary>The screen points of the figures drawn on the fighters' layer, seen through the stage rig.</summary>
    private static IEnumerable<Vector2> Figures(QuartetCamera rig)
    {
        var renderers = Roots()
            .SelectMany(static root => root.GetComponentsInChildren<SkeletonRenderer>(includeInactive: false));
        foreach (var renderer in renderers)
        {
            if (!renderer.Enabled || !renderer.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var bounds = renderer.Bounds;
            if (bounds.Min == bounds.Max || Screen(rig, (bounds.Min + bounds.Max) / 2f) is not { } centre)
            {
                continue;
            }
            if (centre.X >= 0f && centre.X <= Engine.UI.Canvas.DesignResolution.X)
            {
                yield return centre;
            }
        }
    }

    /// <summary>Where a showing camera of the rig puts a world point on the screen; none when no showing camera sees it.</summary>
    private static Vector2? Screen(QuartetCamera rig, Vector3 world)
    {
        foreach (var camera in new[] { rig.Full, rig.Origin, rig.Left, rig.Right })
        {
            if (!camera.Enabled || !camera.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var viewport = camera.WorldToViewportPoint(world);
            if (viewport.Z > 0f && viewport.X is >= 0f and <= 1f)
            {
                var screen = camera.ViewportToScreenPoint(viewport);
                return new Vector2(screen.X, screen.Y);
            }
        }
        return null;
    }

    /// <summary>The cell count of the largest joined patch of cells below the header whose every sampled pixel matches.</summary>
    private static int LargestPatch(Texture frame, Func<Color, bool> matches)
    {
        var (columns, rows) = (frame.Width / Cell, (frame.Height - HeaderHeight) / Cell);
        var hit = new bool[columns, rows];
        for (var cx = 0; cx < columns; cx++)
        {
            for (var cy = 0; cy < rows; cy++)
            {
                hit[cx, cy] = CellMatches(frame, cx * Cell, HeaderHeight + (cy * Cell), matches);
            }
        }
        var seen = new bool[columns, rows];
        var largest = 0;
        var queue = new Queue<(int X, int Y)>();
        for (var cx = 0; cx < columns; cx++)
        {
            for (var cy = 0; cy < rows; cy++)
            {
                if (!hit[cx, cy] || seen[cx, cy])
                {
                    continue;
                }
                var size = 0;
                seen[cx, cy] = true;
                queue.Enqueue((cx, cy));
                while (queue.TryDequeue(out var at))
                {
                    size++;
                    foreach (var (nx, ny) in new[] { (at.X + 1, at.Y), (at.X - 1, at.Y), (at.X, at.Y + 1), (at.X, at.Y - 1) })
                    {
                        if (nx >= 0 && ny >= 0 && nx < columns && ny < rows && hit[nx, ny] && !seen[nx, ny])
                        {
                            seen[nx, ny] = true;
                            queue.Enqueue((nx, ny));
                        }
                    }
                }
                largest = Math.Max(largest, size);
            }
        }
        return largest;
    }

    private static bool CellMatches(Texture frame, int left, int top, Func<Color, bool> matches)
    {
        for (var y = top; y < top + Cell; y += 4)
        {
            for (var x = left; x < left + Cell; x += 4)
            {
                var i = ((y * frame.Width) + x) * 4;
                if (!matches(Color.FromBytes(frame.Pixels[i], frame.Pixels[i + 1], frame.Pixels[i + 2])))
                {
                    return false;
                }
            }
        }
        return true;
    }
}
