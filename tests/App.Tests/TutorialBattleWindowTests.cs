using System.Numerics;
using Battle.Controllers;
using Battle.Layers;
using Battle.Phases;
using Battle.Stage;
using Battle.UI;
using BattleHarness;
using Common;
using Common.Tutorial;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Engine.UI;
using TutorialBattle.Controller;
using TutorialBattle.Phases;

namespace App.Tests;

/// <summary>
/// Tutorial battles in the window against the stand-in with the sample art: battle 3's versus screen and the talk laid
/// over the battle; battle 1's tap hint on its lecture marker, the one grade word over its first pressed marker, its rush
/// lecture and its rush, and its lecture uncovered once its talk is skipped; battle 2's every line with what it names
/// clear of its talk (<see cref="LectureLines"/>), its card hand and gauge lectures with the hand's fingertip on a card
/// and on the gauge, its lecture icon, lecture window and skill clash, and every moment it passes through
/// (<see cref="BattleMoments"/>).
/// </summary>
public sealed class TutorialBattleWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void Battle_three_shows_its_versus_screen_then_the_talk_over_the_battle_and_plays_to_its_end()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        using var road = new TutorialBattleRoad(driver, standIn, isInterrupt: true);

        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<TutorialBattleLoad.TutorialBattleLoadScene>()?.Context is not null || road.Errors.Count > 0, maxFrames: 3600);
        Assert.Empty(road.Errors);
        // Once the sides have swept in, "VS" has come down and the first-move mark has popped up.
        driver.Step(60);
        driver.SaveScreenshot(Artifacts.Screenshot("tutorial-battle-versus.png"));

        StandInProcess.StepUntil(driver, () => TutorialBattleRoad.Battle?.Manager is not null || road.Errors.Count > 0, maxFrames: 3600);
        Assert.Empty(road.Errors);
        var talk = TutorialBattleRoad.Battle!.EventTalkContext!;
        // The opening talk, its first line written out, over the covered battle.
        StandInProcess.StepUntil(driver, () => !talk.GetOutsideStop() && TutorialBattleRoad.Talk?.Waiting == false && Balloons() > 0, maxFrames: 1200);
        driver.Step(90);
        Assert.True(Balloons() > 0);
        var checks = new BattleFrameChecks(driver, host);
        checks.Shoot("tutorial-battle-talk.png");
        // The upper balloon stands below both sides' step pills.
        var steps = GameObject.FindObjectOfType<StepIndicators>()!;
        GameObject[] pills = [steps.Player!.GameObject, steps.Enemy!.GameObject];
        Assert.DoesNotContain(TalkBalloons.Shown(), balloon => pills.Any(pill => ScreenRects.Overlap(balloon, pill)));
        // The talk's own buttons leave the battle header's names, bars and gauges in sight.
        var talkScene = GameObject.FindObjectOfType<EventTalk.EventTalkScene>()!;
        var header = GameObject.FindObjectOfType<Battle.UI.Header>()!.GameObject.GetComponentsInChildren<Graphic>().Where(static graphic => graphic.GameObject.ActiveInHierarchy && graphic.Color.A > 0f);
        Assert.DoesNotContain(header, graphic => ScreenRects.Overlap(graphic.GameObject, talkScene.SkipButton!.GameObject) || ScreenRects.Overlap(graphic.GameObject, talkScene.FastButton!.GameObject));

        var ended = false;
        TutorialBattleRoad.Battle.Manager!.OnEndBattle.AddListener(() => ended = true);
        var tapper = new PointerTapper(host);
        tapper.StepUntil(() =>
        {
            TutorialBattleRoad.TapTalk();
            return ended || road.Errors.Count > 0;
        }, BattleRoad.FrameLimit);
        Assert.Empty(road.Errors);
        checks.AssertClean();
    }

    [WindowFact]
    public void Battle_one_shows_the_tap_hint_on_its_lecture_marker_and_its_rush_and_plays_to_its_end()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        using var road = new TutorialBattleRoad(driver, standIn, isInterrupt: false, BattleType.Tutorial01, stepsDone: 3);
        StandInProcess.StepUntil(driver, () => TutorialBattleRoad.Battle?.Manager is not null || road.Errors.Count > 0, maxFrames: 7200);
        Assert.Empty(road.Errors);
        var hub = TutorialBattleRoad.Battle!.Manager!;
        var lectureMarkers = GameObject.FindObjectOfType<TutorialMarkerManager>()!;
        var ended = false;
        hub.OnEndBattle.AddListener(() => ended = true);
        var rig = BattleCamera(hub);
        var (hinted, finished, rushed, lower, taught, graded) = (false, false, false, false, false, false);
        var checks = new BattleFrameChecks(driver, host);

        new PointerTapper(host).StepUntil(() =>
        {
            // A lower balloon waiting for its tap: its arrow clear of the talk's buttons on the bottom edge.
            if (!lower && TalkBalloons.Lower() is [var balloon, ..] && balloon.Transform.Find("Arrow") is { GameObject.ActiveInHierarchy: true } arrow)
            {
                lower = true;
                var talk = GameObject.FindObjectOfType<EventTalk.EventTalkScene>()!;
                Assert.False(ScreenRects.Overlap(balloon, talk.SkipButton!.GameObject) || ScreenRects.Overlap(balloon, talk.FastButton!.GameObject), "the lower balloon lies under the talk's buttons");
                checks.Shoot("tutorial-battle-one-lower-talk.png");
            }
            // The rush lecture's line written out whole over the dizzy enemy.
            if (!taught && hub.Phase.CurrentPhase is Tutorial01RushPhase && GameObject.FindObjectOfType<RushManager>()?.Current is null && TalkBalloons.Shown() is [_])
            {
                taught = true;
                driver.Step(180);
                checks.Shoot("tutorial-battle-one-rush-lecture.png");
            }
            TutorialBattleRoad.TapTalk();
            // The hand coming down on the first marker the player may press, just before its press.
            if (!hinted && lectureMarkers.Markers.FirstOrDefault(marker => marker.Data.IsEnable) is { } marker && marker.Elapsed >= 0.6f
                && lectureMarkers.Attention is { GameObject.ActiveSelf: true })
            {
                hinted = true;
                checks.Shoot("tutorial-battle-one-tap-hint.png");
                AssertHeaderDrawn(host.CaptureFrame());
            }
            // The grade of the first marker the player pressed: one word over its place, the demonstration's gone.
            if (hinted && !graded && lectureMarkers.Markers.Count == 0 && GradeWords.Under(lectureMarkers).Count > 0)
            {
                graded = true;
                driver.Step(8);
                Assert.Single(Assert.Single(GradeWords.Under(lectureMarkers)));
                checks.Shoot("tutorial-battle-one-grade-word.png");
            }
            // The battle camera follows the lecture's blows into the finishing shot, as it follows an attack's.
            if (!finished && hub.Phase.CurrentPhase is IMarkerLecturePhase && rig.CurrentMode == QuartetCamera.Mode.Finish)
            {
                finished = true;
                driver.Step(10);
                checks.Shoot("tutorial-battle-one-lecture-finish.png");
            }
            if (!rushed && hub.Phase.CurrentPhase is Tutorial01RushPhase && GameObject.FindObjectOfType<RushManager>()?.Current is { IsDestroyed: false })
            {
                rushed = true;
                checks.Shoot("tutorial-battle-one-rush.png");
                AssertHeaderDrawn(host.CaptureFrame());
            }
            return ended || road.Errors.Count > 0;
        }, BattleRoad.FrameLimit);

        Assert.Empty(road.Errors);
        Assert.Equal((true, true, true, true, true, true), (hinted, finished, rushed, lower, taught, graded));
        checks.AssertClean();
    }

    [WindowFact]
    public void Battle_one_with_its_talk_skipped_shows_its_lecture_marker_uncovered_and_plays_on_to_its_end_untouched()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        using var road = new TutorialBattleRoad(driver, standIn, isInterrupt: false, BattleType.Tutorial01, stepsDone: 3);
        StandInProcess.StepUntil(driver, () => TutorialBattleRoad.Battle?.Manager is not null || road.Errors.Count > 0, maxFrames: 7200);
        Assert.Empty(road.Errors);
        var hub = TutorialBattleRoad.Battle!.Manager!;
        var ended = false;
        hub.OnEndBattle.AddListener(() => ended = true);
        StandInProcess.StepUntil(driver, () => TutorialBattleRoad.Talk is { SkipButton.GameObject.ActiveInHierarchy: true, Context: { } talk } && !talk.GetOutsideStop(), maxFrames: 3000);
        driver.Click(TutorialBattleRoad.Talk!.SkipButton!.GameObject);
        driver.Step(5);
        driver.Click(TutorialBattleRoad.Talk.SystemMessage!.GetComponentsInChildren<Button>().Single(button => button.GameObject.Name == "SkipButton").GameObject);
        var lectureMarkers = GameObject.FindObjectOfType<TutorialMarkerManager>()!;
        var cover = GameObject.FindObjectOfType<TutorialEventTalkManager>()!.BlackCover!;
        var shot = false;

        StandInProcess.StepUntil(driver, () =>
        {
            // The first marker the player may press, with the hand on it and nothing of the talk left over the battle.
            if (!shot && lectureMarkers.Markers.FirstOrDefault(marker => marker.Data.IsEnable) is { Elapsed: >= 0.6f } && lectureMarkers.Attention is { GameObject.ActiveSelf: true })
            {
                shot = true;
                Assert.False(cover.ActiveInHierarchy || Engine.Scenes.SceneManager.IsLoaded(Navigation.EventTalkSceneContext.SceneName));
                driver.SaveScreenshot(Artifacts.Screenshot("tutorial-battle-one-talk-skipped.png"));
            }
            return ended || road.Errors.Count > 0;
        }, BattleRoad.FrameLimit);

        Assert.Empty(road.Errors);
        Assert.True(shot);
    }

    [WindowFact]
    public void Battle_two_shows_the_lecture_icon_under_its_cover_the_lecture_window_and_the_clash_and_plays_to_its_end()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        using var road = new TutorialBattleRoad(driver, standIn, isInterrupt: false, BattleType.Tutorial02, stepsDone: 4, TutorialBattleRoad.TutorialStage2);
        StandInProcess.StepUntil(driver, () => TutorialBattleRoad.Battle?.Manager is not null || road.Errors.Count > 0, maxFrames: 7200);
        Assert.Empty(road.Errors);
        var hub = TutorialBattleRoad.Battle!.Manager!;
        var ended = false;
        hub.OnEndBattle.AddListener(() => ended = true);
        var shots = new HashSet<string>();
        var litCopies = 0;
        var checks = new BattleFrameChecks(driver, host);
        var moments = new BattleMoments(checks, hub, BattleCamera(hub), "tutorial2");
        void Shot(string name, int settle, bool battleFrame = true)
        {
            if (shots.Add(name))
            {
                driver.Step(settle);
                if (battleFrame)
                {
                    checks.Shoot(name);
                }
                else
                {
                    // A lecture's picture window covers the stage in the interface's own navy: no battle frame to look over.
                    driver.SaveScreenshot(Artifacts.Screenshot(name));
                }
            }
        }

        var skills = GameObject.FindObjectOfType<TutorialSkillManager>()!;
        var steps = GameObject.FindObjectOfType<TutorialStepGaugeManager>()!;
        var lines = new HashSet<string>();

        new PointerTapper(host).StepUntil(() =>
        {
            // Every line written out whole: what it names clear of the talk, and the hand on what the card and gauge lectures talk of.
            if (TalkBalloons.Words().FirstOrDefault(words => words.MoveFlag == EventTalk.EventTalkMsgBalloon.MOVE_FLAG.WAIT && !lines.Contains(words.TalkMsgText)) is { TalkMsgText: var line })
            {
                lines.Add(line);
                var cards = GameObject.FindObjectOfType<SkillIconDirector>()!.SkillIcons.Select(static icon => icon.GameObject).ToArray();
                var (name, named) = line switch
                {
                    _ when line.Contains("画面の左に並んでいる", StringComparison.Ordinal) => ("tutorial-battle-two-card-lecture.png", cards),
                    _ when line.Contains("<b>ゲージ</b>", StringComparison.Ordinal) => ("tutorial-battle-two-gauge-lecture.png", [skills.SkillGauge!.GameObject, .. cards]),
                    _ when line.Contains("ターンを取り返した", StringComparison.Ordinal) => ($"tutorial-battle-two-talk-{lines.Count:00}.png", [steps.PlayerStepGauge!.GameObject, steps.EnemyStepGauge!.GameObject]),
                    _ when TalkBalloons.Lower().Count > 0 => ($"tutorial-battle-two-talk-{lines.Count:00}.png", Array.Empty<GameObject>()),
                    _ => ($"tutorial-battle-two-talk-{lines.Count:00}.png", cards),
                };
                Shot(name, 0);
                LectureLines.AssertClear(name, [.. named.Select(static part => (part.Transform.Path, (GameObject?)part))]);
                if (skills is { NonAttentionBlackCover.ActiveSelf: true, Attention: { GameObject.ActiveSelf: true } hand })
                {
                    AssertHandOnScreenAt(hand, skills.GaugeParent is { ActiveSelf: true } ? [skills.SkillGauge!.GameObject] : cards);
                }
            }
            // On once every line shown is written out and shot, so each is seen while its segment runs.
            if (TalkBalloons.Words().All(words => words.MoveFlag switch { EventTalk.EventTalkMsgBalloon.MOVE_FLAG.START_ANIM => false, EventTalk.EventTalkMsgBalloon.MOVE_FLAG.WAIT => lines.Contains(words.TalkMsgText), _ => true }))
            {
                TutorialBattleRoad.TapTalk();
            }
            moments.Step();
            if (GameObject.FindObjectOfType<TutorialBattle.UI.TutorialSkillIcon>() is { GameObject.ActiveInHierarchy: true } lit)
            {
                Shot("tutorial-battle-two-skill-icon.png", 30);
                AssertCardFaceDrawn(host.CaptureFrame(), lit);
                // Every card lecture lights its copy right over the real first card of the hand.
                var card = GameObject.FindObjectOfType<SkillIconDirector>()!.SkillIcons[0].GameObject.RectTransform!.WorldCenter;
                Assert.True(Vector2.Distance(card, lit.GameObject.RectTransform!.WorldCenter) < 1f, $"the lit copy stands at {lit.GameObject.RectTransform.WorldCenter}, the card at {card}");
                litCopies++;
            }
            if (GameObject.FindObjectOfType<TutorialDescriptionWindow>() is { GameObject.ActiveInHierarchy: true })
            {
                Shot("tutorial-battle-two-lecture-window.png", 40, battleFrame: false);
                AssertLectureClearOfInterface();
            }
            if (hub.Phase.CurrentPhase is TutorialSkillPhase { Lecture: TutorialSkillPhase.LectureType.SkillBattle, CounterCalcData.Skill: not null, Winner: not null } clash
                && clash.Attacker.Motion?.IsBaseMotion.CurrentValue == false)
            {
                Shot("tutorial-battle-two-clash.png", 10);
            }
            return ended || road.Errors.Count > 0;
        }, BattleRoad.FrameLimit * 2);

        Assert.Empty(road.Errors);
        // The battle's fourteen lines (the forced end's is not reached), the lecture icon, the lecture window and the clash.
        Assert.Equal((14, 17), (lines.Count, shots.Count));
        Assert.True(litCopies > 0);
        checks.AssertClean();
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>
    /// The lecture's card shows its face (cover and art) rather than a blank white card: most of the upper half of
    /// its box, above the pointing hand, is not near white.
    /// </summary>
    private static void AssertCardFaceDrawn(Engine.Drawing.Texture frame, TutorialBattle.UI.TutorialSkillIcon icon)
    {
        var box = ((RectTransform)icon.Transform).Rect;
        var corner = ((RectTransform)icon.Transform).TransformPoint(new Vector3(box.Min, 0f));
        var (white, points) = (0, 0);
        for (var x = corner.X + 4f; x < corner.X + box.Width - 4f; x += 4f)
        {
            for (var y = corner.Y + (box.Height * 0.6f); y < corner.Y + box.Height - 4f; y += 4f)
            {
                points++;
                var pixel = FramePixels.Pixel(frame, new Vector2(x, y));
                if (MathF.Min(pixel.R, MathF.Min(pixel.G, pixel.B)) > 0.9f)
                {
                    white++;
                }
            }
        }
        Assert.True(points > 0 && white * 2 < points, $"The lecture's card at {corner} is drawn blank: {white} of {points} points are white.");
    }

    /// <summary>The open lecture window stands over a dim and covers none of the interface's pieces drawn under it.</summary>
    private static void AssertLectureClearOfInterface()
    {
        var lecture = GameObject.FindObjectOfType<TutorialDescriptionWindow>()!;
        Assert.True(lecture.GameObject.GetComponent<Image>()!.Color.A >= 0.4f, "The lecture window opens without a dim under it.");
        var window = lecture.Transform.Find("Window")!.GameObject;
        var icons = GameObject.FindObjectOfType<SkillIconDirector>()!.SkillIcons.Select(static icon => icon.GameObject);
        var pieces = new GameObject?[] { GameObject.FindObjectOfType<RoundInfo>()?.GameObject, GameObject.FindObjectOfType<Header>()?.GameObject }
            .Concat(StepIndicators())
            .Concat(icons)
            .OfType<GameObject>()
            .SelectMany(static piece => DrawnGraphics.Under(piece).Select(static graphic => graphic.GameObject));
        var covered = pieces.Where(piece => ScreenRects.Overlap(window, piece)).Select(static piece => DrawnGraphics.Path(piece)).Distinct().ToList();
        Assert.True(covered.Count == 0, $"The lecture window covers {string.Join(", ", covered)}.");

        static IEnumerable<GameObject> StepIndicators() =>
            Enumerable.Range(0, SceneManager.SceneCount)
                .SelectMany(static index => SceneManager.GetSceneAt(index).GetRootGameObjects())
                .SelectMany(static root => root.GetComponentsInChildren<CurrentStepDirector>(includeInactive: false))
                .Select(static step => step.GameObject);
    }

    /// <summary>
    /// The pointing hand stands wholly on the screen with its fingertip on one of <paramref name="targets"/> (inside
    /// its rect) and is drawn over it.
    /// </summary>
    private static void AssertHandOnScreenAt(TutorialTapAttention pointer, GameObject[] targets)
    {
        var hand = pointer.HandIcon!.RectTransform!;
        Span<Vector2> corners = stackalloc Vector2[4];
        hand.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            Assert.True(corner.X >= -0.5f && corner.X <= Canvas.DesignResolution.X + 0.5f && corner.Y >= -0.5f && corner.Y <= Canvas.DesignResolution.Y + 0.5f,
                $"The pointing hand reaches {corner}, off the screen.");
        }
        var tip = new Vector2(pointer.Transform.Position.X, pointer.Transform.Position.Y);
        Assert.True(targets.Any(target => On(target, tip)), $"The pointing hand's fingertip at {tip} is on none of {string.Join(", ", targets.Select(static target => target.Transform.Path))}.");
        Assert.DoesNotContain(targets, target => DrawnAfter(target.Transform, pointer.Transform));

        // Drawn after the pointer: it, or its forebear beside the pointer, comes later among the pointer's siblings.
        static bool DrawnAfter(Transform target, Transform pointer)
        {
            for (var at = target; at is not null; at = at.Parent)
            {
                if (at.Parent == pointer.Parent)
                {
                    return at.GetSiblingIndex() > pointer.GetSiblingIndex();
                }
            }
            return false;
        }

        static bool On(GameObject target, Vector2 point)
        {
            Span<Vector2> box = stackalloc Vector2[4];
            target.RectTransform!.GetWorldCorners(box);
            return Vector2.Clamp(point, box[0], box[2]) == point;
        }
    }

    private static QuartetCamera BattleCamera(BattleManager hub) =>
        hub.Scene.Stage?.QuartetCamera ?? throw new InvalidOperationException("The tutorial battle has no battle camera.");

    /// <summary>
    /// The battle's header is drawn over the stage: along its band most points differ clearly from the stage a little
    /// lower down, where the stage's own gradient alone would leave them alike.
    /// </summary>
    private static void AssertHeaderDrawn(Engine.Drawing.Texture frame)
    {
        var (header, stage) = (Canvas.DesignResolution.Y - 35f, Canvas.DesignResolution.Y - 200f);
        var (points, differing) = (0, 0);
        for (var x = 140f; x < 1140f; x += 10f)
        {
            points++;
            if (FramePixels.Distance(FramePixels.Pixel(frame, new Vector2(x, header)), FramePixels.Pixel(frame, new Vector2(x, stage))) > 40f)
            {
                differing++;
            }
        }
        Assert.True(differing * 10 >= points * 6, $"The battle's header is not drawn over the stage: {differing} of {points} points differ from the stage below.");
    }

    private static int Balloons() =>
        GameObject.Find("EventTalkScene/CanvasBase/UI/BalloonImageRoot")?.Transform.Children.Count(child => child.GameObject.ActiveInHierarchy) ?? 0;
}
