extern alias StandInAssembly;
using BattleHarness.Stubs;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using EventTalk;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using NewCharacter;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// A new fighter's welcome and the first steps of the fighter screen's lecture in the window, against the stand-in
/// server with the sample art and talks; each step saved as a screenshot.
/// </summary>
public sealed class FighterLectureWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the tutorial steps that one test changes are
    /// held by a server process object of its own.
    /// </summary>
    private readonly StandInProcess standIn = new();

    public void Dispose() => standIn.Dispose();

    [WindowFact]
    public void A_new_fighter_is_welcomed_by_its_arrival_and_by_its_talk()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        // Sign-in has to wait until the common scene's object exists, because opening the window
        // does not mean that its scenes are loaded.
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        WindowPlayer.SignIn(driver, standIn);
        // The list keeps growing while the test runs. Later waits look at its count to stop early,
        // and the final check expects it to be empty.
        var errors = SceneErrors.Listen();
        StubScenes.Register();
        World.Current.Registry.Get<TutorialManager>().CreateManager();

        // Variant 1 is the welcome by a talk; variant 0 further down is the arrival that ends in a
        // window.
        var talked = Welcome(driver, 1, errors);
        // The extra property pattern rejects a talk scene object that is already destroyed, so
        // only a live talk ends the wait.
        driver.StepUntil(() => GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false } || errors.Count > 0, maxFrames: 1200);
        driver.Step(150);
        Assert.Equal(NewCharacterScene.TalkMainCameraDepth, talked.MainCamera!.Depth);
        Assert.False(talked.BackGroundObject!.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("new-fighter-talk.png"));

        var scene = Welcome(driver, 0, errors);
        // The second sound effect marks the moment of the picture, which ties the screenshot to
        // the scene's progress rather than to a fixed number of frames.
        driver.StepUntil(() => scene.SePlayNum == 2 || errors.Count > 0, maxFrames: 600);
        driver.SaveScreenshot(Artifacts.Screenshot("new-fighter-arrival.png"));
        // The click is sent only once the scene has reached its TouchDisplay state; the window it
        // opens is checked 20 frames later.
        driver.StepUntil(() => scene.MoveFlag == NewCharacterScene.Move.TouchDisplay || errors.Count > 0, maxFrames: 600);
        driver.Click(scene.TouchScreen!.GameObject);
        driver.Step(20);
        Assert.True(scene.Window!.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("new-fighter-window.png"));
        driver.Click(scene.WindowButton!.GameObject);
        // Welcome cleared the character at index 99, which is step 100 counted from one. The wait
        // therefore ends when closing the window has led to the step being marked as done again.
        driver.StepUntil(() => PlayerData.Manager.Get()!.IsCompleted(100) || errors.Count > 0, maxFrames: 1200);
        Assert.Empty(errors);
    }

    [WindowFact]
    public void The_fighter_screen_s_first_visit_dims_the_screen_under_its_talk_and_points_the_hand_at_the_build_up()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        WindowPlayer.SignIn(driver, standIn);
        var errors = SceneErrors.Listen();
        StubScenes.Register();
        World.Current.Registry.Get<TutorialManager>().CreateManager();

        SceneRoutes.ThroughLoading(CharacterSceneContext.SceneName, new CharacterSceneContext());
        // The scene, its lecture and the talk context may each still be null while loading, so the
        // chain yields null and the wait goes on until the talk reports that it has loaded.
        driver.StepUntil(() => GameObject.FindObjectOfType<CharacterScene.CharacterScene>()?.Lecture?.TalkContext is { IsLoadEnd: true } || errors.Count > 0, maxFrames: 3600);
        var lecture = GameObject.FindObjectOfType<CharacterScene.CharacterScene>()!.Lecture!;
        driver.Step(90);
        // The hand must stay hidden while the opening lines are read; it appears only when the
        // talk comes to the build-up button.
        Assert.False(lecture.Attention!.GameObject.ActiveSelf);

        // Every line of the lecture up to the level-up's, written out whole, with what it names left in sight.
        var lines = Lines(lecture);
        // Holds the names of the shots already taken, so a line that stays on screen for many
        // frames is photographed once.
        var shot = new HashSet<string>();
        var frame = 0;
        // The condition does the work here: it is evaluated as frames pass, and it takes pictures
        // and presses buttons itself by stepping the same driver.
        driver.StepUntil(() =>
        {
            frame++;
            // The order of the tests matters. Add comes last, so a name is recorded only for a
            // matching, fully written line. On the next evaluation Add returns false and the other
            // branch may act, which means a line cannot be tapped away before its picture is
            // taken.
            if (WrittenOut() is { } line && lines.FirstOrDefault(entry => line.Contains(entry.Words, StringComparison.Ordinal)) is { Shot: { } name } entry && shot.Add(name))
            {
                LectureLines.Shoot(driver, entry.Shot, entry.Named());
                // This is the only line with checks of its own: while the hand points, the
                // build-up button has to be visible and the back key disabled.
                if (entry.Shot == "fighter-lecture-hand.png")
                {
                    Assert.True(lecture.BuildupButton!.GameObject.ActiveSelf);
                    Assert.False(CommonModule.BackKey.IsEnabled);
                }
            }
            else if (frame % 20 == 0)
            {
                // Acting on every twentieth evaluation leaves the screen time to react between
                // presses. If a new line appears on evaluation 40, its picture is taken instead
                // and the next action comes at 60.
                Act(driver, lecture);
            }
            // The loop finishes when the number of distinct shots equals the number of entries.
            // Two entries with the same shot name would keep it from ever getting there, so shot
            // names must be unique.
            return shot.Count == lines.Length || errors.Count > 0;
        }, maxFrames: 6000);
        Assert.Empty(errors);
    }

    /// <summary>
    /// The lecture's lines by a piece of their words, with the shot each is saved as and what it names or asks the
    /// player to press next: the status panel's name, level, lines and chart, the build-up button, the build-up window
    /// with the lecture fighter's card and the material hint shown, the rank-up window's title and rows, the lecture's
    /// build-up and level-up windows and the level-up button.
    /// </summary>
    private static (string Words, string Shot, Func<(string, GameObject?)[]> Named)[] Lines(CharacterScene.CharacterTutorialManager lecture)
    {
        const string screen = "CharacterScene/Screen";
        // Read once when the table is built, so the lecture's build-up viewer must exist before
        // this method is called. The objects found by path are looked up later, when an entry's
        // delegate runs.
        var viewer = lecture.TutorialBuildupViewer!;
        (string, GameObject?) Part(string name, string path) => (name, GameObject.Find($"{screen}/{path}"));
        (string, GameObject?)[] Status() =>
        [
            Part("the fighter's name", "Content/Status/Name"),
            Part("the fighter's level", "Content/Status/Level"),
            .. new[] { "Total", "HitPoint", "Attack", "Defense", "Speed", "Mind" }.Select(line => Part($"the {line} line", $"Content/Status/Status/{line}")),
            .. new[] { "HitPoint", "Attack", "Defense", "Speed", "Mind" }.Select(label => Part($"the chart's {label} label", $"Content/Status/Status/Chart/{label}")),
        ];
        (string, GameObject?)[] Window() =>
        [
            .. new[] { "Total", "HitPoint", "Attack", "Defense", "Speed", "Mind" }.Select(line => Part($"the {line} line", $"Content/Status/Status/{line}")),
            Part("the fighter card", "Lecture/OnePoint/Fighter"),
            Part("the build-up window", "Lecture/OnePoint/Panel"),
            .. viewer.Hints.Where(static hint => hint.GameObject.ActiveInHierarchy).Select(static hint => ($"the hint {hint.GameObject.Name}", (GameObject?)hint.GameObject)),
        ];
        (string, GameObject?)[] RankUp()
        {
            // The window as long as it is open; closed, its lines name nothing more on the screen.
            if (GameObject.FindObjectOfType<ResultUserRankViewer>()?.Transform.Find("Window") is not { } window)
            {
                return [];
            }
            // The parts are searched below the open window rather than by full path, and a part
            // that is missing is passed on as null under its name.
            return [("the rank-up window's title", window.Find("Title")?.GameObject), ("its rank row", window.Find("RankGroup/Rank")?.GameObject), ("its stamina row", window.Find("RankGroup/Stamina")?.GameObject)];
        }
        (string, GameObject?)[] Limit() =>
        [
            .. new[] { "Total", "HitPoint", "Attack", "Defense", "Speed", "Mind" }.Select(line => Part($"the {line} line", $"Content/Status/Status/{line}")),
            Part("the build-up window", "Lecture/LimitWindow/Panel"),
        ];
        (string, GameObject?)[] LevelUp() => [Part("the level-up window", "Lecture/LevelUpWindow/Panel")];
        (string, GameObject?)[] Button() => [("the build-up button", lecture.BuildupButton!.GameObject)];
        // The first entry whose words occur in the balloon wins. If a balloon held the words of
        // two entries, the upper one would match each time and the lower one would never be
        // photographed. The bold tags belong to the searched text, so "<b>体力</b>" does not match
        // the same word without them.
        return
        [
            ("ここは格闘士画面だ", "fighter-lecture-talk.png", () => [.. Status(), .. Button()]),
            ("まずはヴォルンを使って", "fighter-lecture-vorn.png", Status),
            ("五つの", "fighter-lecture-abilities.png", () => [.. Status(), .. Button()]),
            ("指の先の強化ボタン", "fighter-lecture-hand.png", () => [.. Status(), .. Button()]),
            ("これが強化画面だ", "fighter-lecture-window.png", Window),
            ("<b>体力</b>", "fighter-lecture-one-point.png", Window),
            ("<b>攻撃</b>", "fighter-lecture-attack.png", Window),
            ("<b>防御</b>", "fighter-lecture-defense.png", Window),
            ("<b>速さ</b>", "fighter-lecture-speed.png", Window),
            ("<b>精神</b>", "fighter-lecture-mind.png", Window),
            ("一ポイントだけ", "fighter-lecture-one-point-ask.png", Window),
            ("伸ばしたい能力", "fighter-lecture-one-point-choose.png", Window),
            ("プレイヤーランクが上がった", "fighter-lecture-rank-up.png", RankUp),
            ("スタミナの上限", "fighter-lecture-rank-up-stamina.png", RankUp),
            ("残りの強化ポイントも", "fighter-lecture-limit.png", Limit),
            ("すべてのポイントを割り振ったら", "fighter-lecture-limit-press.png", Limit),
            ("次は<b>レベルアップ</b>", "fighter-lecture-level-up.png", () => [Part("the build-up window", "Lecture/LimitWindow/Panel"), ("the level-up button", lecture.LevelUpButton!.GameObject)]),
            ("絵で確かめておこう", "fighter-lecture-level-up-pictures.png", LevelUp),
            ("素材がそろっているから", "fighter-lecture-level-up-press.png", LevelUp),
        ];
    }

    /// <summary>The words of the one balloon shown once they are written out whole and the balloon has come in; none otherwise.</summary>
    private static string? WrittenOut() =>
        GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false, DisplayOffFlag: false }
        && TalkBalloons.Words() is [{ MoveFlag: EventTalkMsgBalloon.MOVE_FLAG.WAIT } words]
            ? words.TalkMsgText
            : null;

    /// <summary>
    /// What the player does next, as the lecture asks: reads on, presses the hand, pages the pictures, builds up one
    /// point, closes the rank-up window and the result, spends every free point.
    /// </summary>
    private static void Act(GameDriver driver, CharacterScene.CharacterTutorialManager lecture)
    {
        // One call performs the first action whose condition holds, so the order of the branches
        // is the order of priority: talk, rank-up window, help pages, result, hand, one-point
        // build-up, full build-up. If none applies, nothing is pressed and the loop tries again
        // later.
        var viewer = lecture.TutorialBuildupViewer!;
        var result = GameObject.FindObjectOfType<CharacterScene.TutorialResultViewer>()?.Result;
        // A talk that still exists but has its display turned off does not take the tap, which
        // lets the windows below it be handled.
        if (GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false, DisplayOffFlag: false })
        {
            driver.Tap(new System.Numerics.Vector2(640, 360));
        }
        // The rank-up window lies over everything, the lecture's help pages included: it is closed first.
        else if (result?.RankControl?.ResultViewer is { GameObject.ActiveInHierarchy: true } rankUp)
        {
            driver.Click(rankUp.OkButton!.GameObject);
        }
        else if ((Shown(lecture.DescriptionWindow) ?? Shown(lecture.RankUpTutorial?.DescriptionWindow)) is { } pictures)
        {
            // The lecture's own pages are preferred over the rank-up tutorial's. One press turns
            // one page, so several calls are needed to get through them.
            driver.Click(pictures.NextButton.GameObject);
        }
        else if (result is { GameObject.ActiveInHierarchy: true, ViewerObject.ActiveInHierarchy: true, OkButton: { } ok })
        {
            driver.Click(ok.GameObject);
        }
        else if (lecture.Attention is { GameObject.ActiveSelf: true } hand)
        {
            // The tap goes to the hand's position instead of a named button, so the same branch
            // serves wherever the lecture places the hand.
            driver.Tap(GameDriver.CenterOf(hand.GameObject));
        }
        else if (viewer is { GameObject.ActiveSelf: true, BuildupCover.ActiveSelf: true })
        {
            // One point goes into attack, and the five frames let the window take it in before the
            // build-up is pressed.
            driver.Click(viewer.Row(CharacterScene.ItemType.Attack).PlusButton!.GameObject);
            driver.Step(5);
            driver.Click(viewer.BuildupButton!.GameObject);
        }
        else if (lecture.LimitBuildupViewer is { GameObject.ActiveInHierarchy: true, ItemCheck: { } points } limit)
        {
            // Every free point spent, one press at a time, then the build-up.
            var row = points.Rows.FirstOrDefault(row => points.GetRemainingBuildupCount() > 0 && points.CheckBuildupLimitStatus(row.Type, CharacterScene.CharacterTutorialManager.VornID, row.GetSliderValue()) && row.GetRemainingItemCount() > 0);
            // A row qualifies while free points remain, its limit for the lecture's fighter is not
            // reached and it still has items. No such row means that the points are spent or
            // cannot be placed, and then the build-up button is pressed.
            driver.Click(row is not null ? row.PlusButton!.GameObject : limit.BuildupButton!.GameObject);
        }

        // Turns a window that is not on screen into null, so that the ?? above moves on to the
        // second candidate and the branch is skipped when neither is shown.
        static TutorialDescriptionWindow? Shown(TutorialDescriptionWindow? window) => window is { GameObject.ActiveInHierarchy: true } ? window : null;
    }

    /// <summary>
    /// Reopens one welcome variant as if it had not been seen and returns its scene once loading is
    /// over. It needs a signed-in player, since it reads the client's player data.
    /// </summary>
    private NewCharacterScene Welcome(GameDriver driver, int id, List<Exception> errors)
    {
        var player = PlayerData.Manager.Get()!;
        // Replaces one character and keeps the length: id 1 clears index 100, the 101st step. The
        // status must hold at least 100 + id characters, or Remove throws.
        var steps = player.TutorialStatus!.Remove(99 + id, 1).Insert(99 + id, "0");
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", steps), ("$p", player.PlayerID)));
        // The client's copy gets the same string as the server's row, so both sides agree that the
        // step is open.
        player.TutorialStatus = steps;
        var context = new NewCharacterSceneContext { GetAnimationID = id };
        SceneRoutes.ThroughLoading(NewCharacterSceneContext.SceneName, context);
        // Comparing the context tells the new scene from the one left by an earlier call, which
        // may still be found for some frames. The loading scene must be gone too, so that it does
        // not cover the pictures.
        driver.StepUntil(() => (GameObject.FindObjectOfType<NewCharacterScene>()?.Context == context && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        return GameObject.FindObjectOfType<NewCharacterScene>()!;
    }
}
