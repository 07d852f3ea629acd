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
    private readonly StandInProcess standIn = new();

    public void Dispose() => standIn.Dispose();

    [WindowFact]
    public void A_new_fighter_is_welcomed_by_its_arrival_and_by_its_talk()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        WindowPlayer.SignIn(driver, standIn);
        var errors = SceneErrors.Listen();
        StubScenes.Register();
        World.Current.Registry.Get<TutorialManager>().CreateManager();

        var talked = Welcome(driver, 1, errors);
        driver.StepUntil(() => GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false } || errors.Count > 0, maxFrames: 1200);
        driver.Step(150);
        Assert.Equal(NewCharacterScene.TalkMainCameraDepth, talked.MainCamera!.Depth);
        Assert.False(talked.BackGroundObject!.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("new-fighter-talk.png"));

        var scene = Welcome(driver, 0, errors);
        driver.StepUntil(() => scene.SePlayNum == 2 || errors.Count > 0, maxFrames: 600);
        driver.SaveScreenshot(Artifacts.Screenshot("new-fighter-arrival.png"));
        driver.StepUntil(() => scene.MoveFlag == NewCharacterScene.Move.TouchDisplay || errors.Count > 0, maxFrames: 600);
        driver.Click(scene.TouchScreen!.GameObject);
        driver.Step(20);
        Assert.True(scene.Window!.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("new-fighter-window.png"));
        driver.Click(scene.WindowButton!.GameObject);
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
        driver.StepUntil(() => GameObject.FindObjectOfType<CharacterScene.CharacterScene>()?.Lecture?.TalkContext is { IsLoadEnd: true } || errors.Count > 0, maxFrames: 3600);
        var lecture = GameObject.FindObjectOfType<CharacterScene.CharacterScene>()!.Lecture!;
        driver.Step(90);
        Assert.False(lecture.Attention!.GameObject.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-lecture-talk.png"));

        TapTalkUntil(driver, () => lecture.Attention.GameObject.ActiveSelf || errors.Count > 0);
        driver.Step(30);
        Assert.True(lecture.BuildupButton!.GameObject.ActiveSelf);
        Assert.False(CommonModule.BackKey.IsEnabled);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-lecture-hand.png"));

        TapTalkUntil(driver, () => lecture.TalkContext!.DisplayOffFlag || errors.Count > 0);
        driver.Step(20);
        driver.Tap(GameDriver.CenterOf(lecture.Attention.GameObject));
        driver.Step(240);
        var viewer = lecture.TutorialBuildupViewer!;
        Assert.True(viewer.GameObject.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-lecture-window.png"));
        AssertTalkCoversNothingExplained(viewer, "the build-up window's first line");

        // Each stat's talk leaves every row, the fighter card, the build-up window and its material's hint in sight.
        var shots = new[] { "fighter-lecture-one-point.png", "fighter-lecture-attack.png", "fighter-lecture-defense.png", "fighter-lecture-speed.png", "fighter-lecture-mind.png" };
        for (var hint = 0; hint < shots.Length; hint++)
        {
            var shown = hint;
            TapTalkUntil(driver, () => viewer.Hints[shown].GameObject.ActiveSelf || errors.Count > 0);
            driver.Step(240);
            driver.SaveScreenshot(Artifacts.Screenshot(shots[hint]));
            AssertTalkCoversNothingExplained(viewer, $"hint {hint}'s line");
        }
        Assert.Empty(errors);
    }

    /// <summary>The talk's balloons stand clear of the status panel's lines, the fighter card, the build-up window and the hints shown.</summary>
    private static void AssertTalkCoversNothingExplained(CharacterScene.TutorialBuildupViewer viewer, string moment)
    {
        const string screen = "CharacterScene/Screen";
        var kept = new[] { "Total", "HitPoint", "Attack", "Defense", "Speed", "Mind" }
            .Select(line => (Name: $"the {line} line", Part: GameObject.Find($"{screen}/Content/Status/Status/{line}")!))
            .Append((Name: "the fighter card", Part: GameObject.Find($"{screen}/Lecture/OnePoint/Fighter")!))
            .Append((Name: "the build-up window", Part: GameObject.Find($"{screen}/Lecture/OnePoint/Panel")!))
            .Concat(viewer.Hints.Where(hint => hint.GameObject.ActiveInHierarchy).Select(hint => (Name: $"the hint {hint.GameObject.Name}", Part: hint.GameObject)))
            .ToArray();
        Assert.All(kept, part => Assert.NotNull(part.Part));
        var balloons = TalkBalloons.Shown();
        Assert.NotEmpty(balloons);
        var covered = balloons.SelectMany(balloon => kept.Where(part => ScreenRects.Overlap(balloon, part.Part)).Select(part => part.Name));
        Assert.True(!covered.Any(), $"at {moment} the talk covers {string.Join(", ", covered)}");
    }

    private NewCharacterScene Welcome(GameDriver driver, int id, List<Exception> errors)
    {
        var player = PlayerData.Manager.Get()!;
        var steps = player.TutorialStatus!.Remove(99 + id, 1).Insert(99 + id, "0");
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", steps), ("$p", player.PlayerID)));
        player.TutorialStatus = steps;
        var context = new NewCharacterSceneContext { GetAnimationID = id };
        SceneRoutes.ThroughLoading(NewCharacterSceneContext.SceneName, context);
        driver.StepUntil(() => (GameObject.FindObjectOfType<NewCharacterScene>()?.Context == context && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        return GameObject.FindObjectOfType<NewCharacterScene>()!;
    }

    // A tap on the talk's backdrop every few frames, as the player reads it.
    private static void TapTalkUntil(GameDriver driver, Func<bool> condition)
    {
        var frame = 0;
        driver.StepUntil(() =>
        {
            if (++frame % 20 == 0 && GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false, DisplayOffFlag: false })
            {
                driver.Tap(new System.Numerics.Vector2(640, 360));
            }
            return condition();
        }, maxFrames: 3000);
    }
}
