using Battle.Controllers;
using BattleHarness;
using Common;
using CommonUI;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Navigation;
using Story;
using Story.UI;

namespace StandIn.Tests.Road;

/// <summary>
/// A player on the story screen of the running game, headless: waits for the map to stand, taps a stage's button for
/// its detail and its start, recovers stamina with a potion from the shortage window the start opens, fights the
/// battle pressing every marker, leaves its result by its next button back to the map, closes the announcement of a
/// newly opened chapter, and jumps to a chapter through the chapter short-cut.
/// </summary>
internal sealed class StoryMapRoad(FirstRunRoad road, GameDriver driver, List<Exception> errors)
{
    // A minute of game time, and three of a busy machine's: no step on the map takes so long.
    private const int Limit = 60 * 60;

    private BattleManager? last;

    /// <summary>The story screen showing, if any.</summary>
    public static StoryScene? Screen => GameObject.FindObjectOfType<StoryScene>();

    /// <summary>The page of the chapter the map shows.</summary>
    public static ChapterBanner Centre => Screen!.ChapterViewer!.CentrePage!;

    /// <summary>The stamina potions used so far.</summary>
    public int PotionsUsed { get; private set; }

    /// <summary>The rests taken for stamina so far.</summary>
    public int Rests { get; private set; }

    private static bool Loading => SceneManager.IsLoaded(SceneRoutes.LoadSceneName);

    /// <summary>Taps the home page's story button, which plays the prologue talk for a new player, and waits for the map.</summary>
    public StoryScene OpenFromHome()
    {
        Until(() => FirstRunRoad.Home is { Context: not null } && !Loading && !CommonModule.IsAnyLocked, "The home page did not take taps.");
        driver.Click(FirstRunRoad.Home!.Footer!.Buttons["Story"]!.GameObject);
        Until(() => Screen is { Context: not null }, "The story button led to no story screen.");
        return WaitForMap();
    }

    /// <summary>Steps until the map stands settled on its chapter: loaded, its centre page built, nothing turning, fading or covering it.</summary>
    public StoryScene WaitForMap()
    {
        Until(() => Screen is { Context: not null } story && !Loading && story.ChapterViewer!.CentrePage is { IsSetUp: true } && !story.IsScroll
            && story.SelectStageWindow!.Fade is { IsShown: false } && !CommonModule.IsAnyLocked, "The story map did not stand.");
        driver.Step(20);
        return Screen!;
    }

    /// <summary>The button of a stage on the map's centre page; fails when the page does not show it.</summary>
    public static StageBanner Stage(int stageId) =>
        Centre.StageBannerList.SingleOrDefault(banner => banner.GetData()?.StageID == stageId)
        ?? throw new InvalidOperationException($"Chapter {Centre.MyChapterID}'s page shows no stage {stageId}; it shows {string.Join(", ", Centre.StageBannerList.Select(banner => banner.GetData()?.StageID))}.");

    /// <summary>
    /// Taps the stage's button, then the detail's start, recovering stamina from the shortage window as often as it
    /// comes; steps until the battle runs and returns it.
    /// </summary>
    public BattleManager Begin(int stageId)
    {
        var screen = WaitForMap();
        driver.Click(Stage(stageId).Icon!.GameObject);
        var detail = screen.StageDetailWindow!;
        Until(() => detail.GameObject.ActiveSelf && detail.QuestData?.StageID == stageId, $"Stage {stageId}'s detail did not open.");
        driver.Step(10);
        while (true)
        {
            driver.Click(detail.StartButton!.GameObject);
            Until(() => Fighting is { } next && next != last && !Loading || Shortage is not null, $"Stage {stageId}'s battle did not begin.");
            if (Shortage is not { } window)
            {
                break;
            }
            UsePotion(window, stageId);
        }
        last = Fighting!;
        return last;
    }

    /// <summary>Presses through the battle until its result shows; true when the player's fighter stands at its end.</summary>
    public bool Fight(BattleManager battle)
    {
        RoadBattles.PressThrough(driver.Host, battle, errors);
        Assert.Empty(errors);
        return battle.Env.Player.Params.CurrentHP.Value > 0;
    }

    /// <summary>
    /// After a fall, declines the continue offer by giving up and confirming it, which leads straight back to the map;
    /// waits for it, resting first as <see cref="BackToMap"/> does.
    /// </summary>
    public StoryScene GiveUp(int nextCost, Action<TimeSpan> rest)
    {
        Until(() => GameObject.FindObjectOfType<Battle.Window.ContinueWindow>() is { GiveUpButton.GameObject.ActiveInHierarchy: true }, "No continue was offered.");
        driver.Step(10);
        driver.Click(GameObject.FindObjectOfType<Battle.Window.ContinueWindow>()!.GiveUpButton!.GameObject);
        Until(() => GameObject.FindObjectOfType<Battle.Window.ConfirmRetireWindow>() is { RetireButton.GameObject.ActiveInHierarchy: true }, "The give-up was not asked to be confirmed.");
        driver.Step(10);
        RestIfShort(nextCost, rest);
        driver.Click(GameObject.FindObjectOfType<Battle.Window.ConfirmRetireWindow>()!.RetireButton!.GameObject);
        Until(() => Screen is { Context.BeforSceneName: StorySceneContext.FromBattle } && !Loading, "The give-up did not lead back to the story map.");
        return WaitForMap();
    }

    /// <summary>
    /// Leaves the result by its next button and waits for the map it leads back to. With no potion left and less
    /// stamina than <paramref name="nextCost"/>, the player first lets <paramref name="rest"/> pass the time the
    /// missing stamina takes to come back, which the map's calls then bring the client.
    /// </summary>
    public StoryScene BackToMap(int nextCost, Action<TimeSpan> rest)
    {
        RestIfShort(nextCost, rest);
        RoadBattles.LeaveResult(road, driver, "ResultScene/Screen/Next");
        Until(() => Screen is { Context.BeforSceneName: StorySceneContext.FromBattle } && !Loading, "The result did not lead back to the story map.");
        return WaitForMap();
    }

    /// <summary>Waits for the announcement of a newly opened chapter the map plays on its return, and closes it.</summary>
    public string CloseChapterAnnouncement()
    {
        var screen = Screen!;
        Until(() => screen.NextCapterWindowText!.Content.Length > 0 && screen.NextCapterWindowObject!.ActiveInHierarchy, "No new chapter was announced.");
        var text = screen.NextCapterWindowText!.Content;
        driver.Step(10);
        driver.Click("StoryScene/NextChapterWindow/Panel/Close");
        Until(() => !screen.NextCapterWindowObject!.ActiveInHierarchy, "The announcement did not close.");
        WaitForMap();
        return text;
    }

    /// <summary>Opens the chapter short-cut from the map and returns its list.</summary>
    public StoryShortCutDetail OpenShortCut()
    {
        var screen = WaitForMap();
        driver.Click(screen.SelectStageWindow!.UnderShortCutButton!.GameObject);
        var window = screen.ShortCutWindow!;
        Until(() => window.Window is { ActiveInHierarchy: true }, "The chapter short-cut did not open.");
        driver.Step(10);
        return window.DetailWindow!;
    }

    /// <summary>In the open short-cut, taps the chapter's button and the change button; waits for the map rebuilt at the chapter.</summary>
    public StoryScene JumpTo(int chapterId)
    {
        var detail = Screen!.ShortCutWindow!.DetailWindow!;
        driver.Click(detail.BannerList.Single(button => button.ChapterID == chapterId).GetButton()!.GameObject);
        Until(() => detail.CurrentChapterID == chapterId, $"Chapter {chapterId} was not chosen in the short-cut.");
        driver.Step(5);
        driver.Click(detail.ChangeChapterButton!.GameObject);
        Until(() => Screen is { SelectChapterID: var shown, ShortCutWindow.GameObject.ActiveSelf: false } && shown == chapterId, $"The short-cut did not jump to chapter {chapterId}.");
        Until(() => Centre.MyChapterID == chapterId, $"The map was not rebuilt at chapter {chapterId}.");
        return WaitForMap();
    }

    private static BattleManager? Fighting => RunningBattle.Find().Item1;

    private static AddStaminaWindow? Shortage => GameObject.FindObjectOfType<AddStaminaWindow>() is { GameObject.ActiveInHierarchy: true } window
        && window.Transform.Find("UseViewer")!.GameObject.ActiveInHierarchy ? window : null;

    /// <summary>Uses the small potion, or the large one when no small is left, through the window's confirmation, and closes its finish.</summary>
    private void UsePotion(AddStaminaWindow window, int stageId)
    {
        var owned = (Small: Count(window.StaminaRecoveryItemSmallID), Large: Count(window.StaminaRecoveryItemBigID));
        Assert.True(owned.Small + owned.Large > 0, $"Stage {stageId} wants more stamina than {(global::Data.PlayerData.Manager.Get()!.AP)} and no potion is left.");
        driver.Step(10);
        driver.Click(window.Transform.Find(owned.Small > 0 ? "UseViewer/Small/Use" : "UseViewer/Big/Use")!.GameObject);
        Until(() => window.Transform.Find("Confirmation")!.GameObject.ActiveInHierarchy, "The potion's confirmation did not open.");
        driver.Step(5);
        driver.Click(window.Transform.Find("Confirmation/Buttons/Recover")!.GameObject);
        Until(() => window.Transform.Find("Finish")!.GameObject.ActiveInHierarchy, "The potion was not used.");
        PotionsUsed++;
        driver.Step(5);
        driver.Click(window.Transform.Find("Finish/Close")!.GameObject);
        Until(() => !window.GameObject.ActiveInHierarchy, "The stamina window did not close.");
        driver.Step(5);
    }

    /// <summary>With no potion left and less stamina than the next stage costs, lets the time the missing stamina takes pass.</summary>
    private void RestIfShort(int nextCost, Action<TimeSpan> rest)
    {
        var player = global::Data.PlayerData.Manager.Get()!;
        if (player.AP < nextCost && Potions == 0)
        {
            rest(TimeSpan.FromSeconds((nextCost - player.AP) * global::Data.Master.SettingValues.ApRegenerationIntervalTime));
            Rests++;
        }
    }

    private static int Potions => CommonModule.ItemSettings.GetStaminaRecoveryIDs().Sum(Count);

    private static int Count(int itemId) => global::Data.Player.Item.Manager.Get(itemId)?.Count ?? 0;

    private void Until(Func<bool> condition, string failure)
    {
        try
        {
            road.Until(() => condition() || errors.Count > 0, Limit);
        }
        catch (TimeoutException timeout)
        {
            var scenes = string.Join(",", Enumerable.Range(0, SceneManager.SceneCount).Select(static index => SceneManager.GetSceneAt(index).Name));
            throw new TimeoutException($"{failure} Scenes {scenes}, locked {CommonModule.IsAnyLocked}, stamina {(global::Data.PlayerData.Manager.Get()?.AP)}.", timeout);
        }
        Assert.True(errors.Count == 0, $"{failure} {string.Join(" / ", errors.Select(error => error.Message))}");
    }
}
