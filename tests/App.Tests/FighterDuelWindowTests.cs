/*
 * Plays a two-fighter duel in a window and checks that the left fighter's punch drives the right
 * one's damage animation through the "AttackHit" event. The duel object builds both figures and
 * records the event names it hears, while the test steps frames until a condition holds and then
 * reads track 0 of either side.
 */
using AssetBuilder.Fighters;
using Engine.Automation;
using Engine.Scenes;

namespace App.Tests;

public sealed class FighterDuelWindowTests
{
    [WindowFact]
    public void Two_placeholder_fighters_wait_face_to_face_and_a_punch_lands_as_damage_on_the_other()
    {
        // A showcase opens the window without the boot road's server; the duel's scene replaces it.
        using var host = TestWindow.Open(App.Gallery.GalleryScene.SceneName);
        var duel = new FighterDuelScene("vorn", "tessaldo");
        SceneManager.Register(FighterDuelScene.SceneName, duel.Build);
        SceneManager.LoadSceneAsync(FighterDuelScene.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => duel.Right is not null);
        driver.Step(40);

        Assert.Equal(("Wait", "Wait"), (duel.Left!.AnimationState!.GetCurrent(0)!.Animation.Name, duel.Right!.AnimationState!.GetCurrent(0)!.Animation.Name));
        Assert.True(duel.Right.Skeleton!.IsMirrored);
        driver.SaveScreenshot(Artifacts.Screenshot("fighters-wait.png"));

        var punch = duel.Attack("Attack_Punch_H");
        driver.StepUntil(() => duel.Heard.Contains(FighterMotions.AttackHit), maxFrames: 120);
        // The handler that adds to Heard also sets "Damage_Low" in the same call, so the new
        // animation is already current when the wait above ends.
        Assert.Equal("Damage_Low", duel.Right.AnimationState.GetCurrent(0)!.Animation.Name);
        driver.Step(4);
        driver.SaveScreenshot(Artifacts.Screenshot("fighters-hit.png"));

        driver.StepUntil(() => duel.Left.AnimationState.GetCurrent(0)!.Animation.Name == "Wait", maxFrames: 120);
        Assert.Equal("Wait", duel.Right.AnimationState.GetCurrent(0)!.Animation.Name);
        // The comparison is ordered and complete: one hit, then one cancel, and no further event
        // from the punch.
        Assert.Equal([FighterMotions.AttackHit, FighterMotions.AttackCancel], duel.Heard);
        Assert.True(punch.IsComplete);

        duel.Right.AnimationState.SetAnimation(0, "Damage_Blown", loop: false);
        driver.Step(50);
        driver.SaveScreenshot(Artifacts.Screenshot("fighters-blown.png"));
    }
}
