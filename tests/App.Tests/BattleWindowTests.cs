using System.Numerics;
using Battle.Stage;
using BattleHarness;
using Engine;
using Engine.Automation;
using Engine.Skeletons;
using Orvik.Sound;
using Sound.Data;
using Story;

namespace App.Tests;

/// <summary>
/// The development stage in the window against the stand-in with the sample art: the versus screen with its jingles,
/// the battle under the camera rig (field view, split screen, the finishing shot) while a player taps every marker
/// through the pointer, then the result stand-in; each shot saved and a fighter seen moving.
/// </summary>
public sealed class BattleWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void A_story_battle_is_shown_from_the_versus_screen_through_its_camera_shots_to_the_result()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        using var road = new BattleRoad(driver, standIn);
        var music = new List<string>();
        var checks = new BattleFrameChecks(driver, host);

        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<BattleLoad.BattleLoadScene>()?.Context is not null || road.Errors.Count > 0, maxFrames: 3600);
        Assert.Empty(road.Errors);
        // Once the sides have swept in, "VS" has come down and the first-move mark has popped up.
        driver.Step(60);
        music.Add(SoundManager.BGMPlayer.CurrentId ?? "none");
        Assert.DoesNotContain(road.Problems, line => line.Contains(SoundIDWork.JingleVSStart1, StringComparison.Ordinal));
        driver.SaveScreenshot(Artifacts.Screenshot("battle-versus.png"));

        var battle = road.WaitForBattle();
        driver.Step(90);
        music.Add(SoundManager.BGMPlayer.CurrentId ?? "none");
        checks.Shoot("battle-field-view.png");
        var figure = battle.Manager!.Env.Player.Spine!;
        var before = host.CaptureFrame();
        driver.Step(30);
        var after = host.CaptureFrame();
        var box = ScreenBox(battle.Stage!.QuartetCamera!, figure);
        var changed = Changed(before, after, box);
        Assert.True(changed > 20, $"The player's fighter did not move over half a second: {changed} points of {box} changed.");

        var rig = battle.Stage.QuartetCamera!;
        // The fighters stood far apart for a moment: the field view splits the screen.
        var enemy = battle.Manager.Env.Enemy!.Spine!.Transform;
        var place = enemy.Position;
        enemy.Position = figure.Transform.Position + new Vector3(4.5f, 0f, 0f);
        driver.Step(2);
        Assert.True(rig.IsSplit || rig.CurrentMode != QuartetCamera.Mode.FieldView);
        checks.Shoot("battle-split-screen.png");
        enemy.Position = place;
        // The rig joins the halves again before the walk goes on, so no shot pairs the split view with the fighter put back.
        driver.Step(2);
        var shots = new HashSet<string>(StringComparer.Ordinal);
        var tapper = new PointerTapper(host);
        tapper.StepUntil(() =>
        {
            if (rig.IsSplit && shots.Add("split"))
            {
                checks.Shoot("battle-split-screen.png");
            }
            if (rig.CurrentMode == QuartetCamera.Mode.Finish && shots.Add("finish"))
            {
                checks.Shoot("battle-finish-shot.png");
            }
            return BattleRoad.IsResultShown || road.Errors.Count > 0 || road.Outcome?.StartsWith("lost", StringComparison.Ordinal) == true;
        }, BattleRoad.FrameLimit);
        Assert.Empty(road.Errors);
        Assert.True(road.Outcome?.StartsWith("won", StringComparison.Ordinal) == true, road.Outcome);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("battle-result.png"));
        Assert.Contains("finish", shots);
        checks.AssertClean();

        Assert.Equal([SoundIDWork.BGMVSStart, "bgm_1004_arena_r1"], music);
        road.LeaveResult();
        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<StoryScene>()?.Context is not null || road.Errors.Count > 0, maxFrames: 1200);
        Assert.Empty(road.Errors);
    }

    [WindowFact]
    public void A_boss_stage_s_warning_stands_over_the_stage_alone_and_the_interface_comes_in_after_the_boss_start()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        using var road = new BattleRoad(driver, standIn, stage: (BattleQuestStart.BossStageID, BattleQuestStart.BossStage()));
        var checks = new BattleFrameChecks(driver, host);

        var watch = BattleRoad.Within(road, () => BossStartWatch.Run(driver, road, () => checks.Shoot("battle-boss-warning.png")));
        driver.Step(30);
        checks.Shoot("battle-boss-entered.png");

        Assert.Empty(road.Errors);
        Assert.True(watch.DrawnEarly.Count == 0, $"Drawn before the entrance: {string.Join(", ", watch.DrawnEarly.Keys)}");
        checks.AssertClean();
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>The screen rectangle the figure's drawing covers, seen through the stage camera.</summary>
    private static (Vector2 Min, Vector2 Max) ScreenBox(QuartetCamera rig, SkeletonAnimation figure)
    {
        var bounds = figure.GetComponent<SkeletonRenderer>()!.Bounds;
        var a = rig.Origin.WorldToScreenPoint(bounds.Min);
        var b = rig.Origin.WorldToScreenPoint(bounds.Max);
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>How many sampled points of the box differ between the two frames.</summary>
    private static int Changed(Engine.Drawing.Texture before, Engine.Drawing.Texture after, (Vector2 Min, Vector2 Max) box)
    {
        var changed = 0;
        for (var x = Math.Max(1f, box.Min.X); x < Math.Min(1279f, box.Max.X); x += 2f)
        {
            for (var y = Math.Max(1f, box.Min.Y); y < Math.Min(719f, box.Max.Y); y += 2f)
            {
                var point = new Vector2(x, y);
                if (FramePixels.Distance(FramePixels.Pixel(before, point), FramePixels.Pixel(after, point)) > 30f)
                {
                    changed++;
                }
            }
        }
        return changed;
    }
}
