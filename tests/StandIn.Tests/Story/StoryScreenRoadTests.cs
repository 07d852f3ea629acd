/*
 * Plays the story screen from the map outwards and back: into the prologue talk, into a battle
 * that begins, and into one the server refuses. The constructor registers the talk scene, the
 * settings, the device folders and one fighter with a deck. OpenFirstVisit opens the map without a
 * previous scene, and Settle waits until its banners can be used. The battle itself is a stub
 * scene, so the tests look at the context handed to it, the request posted and the stage file left
 * on disk.
 */
using System.Globalization;
using Battle;
using Battle.Data;
using BattleHarness.Stubs;
using Boot;
using Common;
using Data;
using Engine;
using Engine.Device;
using EventTalk;
using Navigation;
using StandIn.Tests.Support;
using Story;
using Story.UI;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Story;

/// <summary>The story screen headless against the stand-in server: its prologue talk and back, and a battle begun from its map.</summary>
public sealed class StoryScreenRoadTests : IDisposable
{
    private const int Chapter1 = 20101001;
    private const int Prologue = 30100100;
    private const int Stage2 = 30100101;
    private const string BeginPath = "battle/begin_battle.php";

    private readonly StoryRig rig = new();
    private readonly string folder = Directory.CreateTempSubdirectory("story-files-").FullName;
    private readonly byte[] saveKey = [.. Enumerable.Range(1, 32).Select(i => (byte)i)];

    public StoryScreenRoadTests()
    {
        EventTalkScene.RegisterScene();
        World.Current.Registry.Add(new GameSettings { HashKey = rig.Server.HashKey, AssetKey = rig.Server.AssetKey, SaveKey = saveKey });
        World.Current.Registry.Add(DeviceFolders.UnderRoot(folder));
        // The versus screen reads the device options as the battle begins.
        World.Current.Registry.Add(new Preferences(Path.Combine(folder, "preferences")));
        // The home page's full load brings the fighters with their decks.
        global::Data.Player.Character.Manager.Add(new global::Data.Player.Character { CharacterID = 100001, DeckID = 1 });
    }

    /// <summary>
    /// Looked up at each use, because going to a battle or a talk and back replaces the story
    /// screen.
    /// </summary>
    private static StoryScene Screen => StoryRig.Screen() ?? throw new InvalidOperationException("The story screen is not open.");

    private static ChapterBanner Centre => Screen.ChapterViewer!.CentrePage!;

    public void Dispose()
    {
        rig.Dispose();
        TestFolders.Delete(folder);
    }

    [Fact]
    public void A_new_player_plays_the_prologue_and_comes_back_to_chapter_one_with_stage_two_unlocking_and_no_detail()
    {
        OpenFirstVisit();
        Assert.Equal(Chapter1, Screen.SelectChapterID);
        // The server lists only the stages open: the prologue.
        Assert.Equal([Prologue], Centre.StageBannerList.Select(banner => banner.GetData()!.StageID));

        var posted = rig.Client.Clients.Attempts.Count;
        var lines = new List<string>();
        // Listening starts before the click, since the talk's script path is logged while the talk
        // is loading.
        Log.Written += (_, line) => lines.Add(line);
        Stage(Prologue).OnClick();
        // An error ends the wait as well, so a talk that fails to load is not waited for without
        // end.
        rig.Client.StepUntil(() => Engine.Scenes.SceneManager.IsLoaded(EventTalkSceneContext.SceneName) || rig.Client.Errors.Count > 0);
        Assert.Contains(lines, line => line.EndsWith("/static/talkscript/MainStory/01_VornSaga/chapter_01/Talk_30100100.txt", StringComparison.Ordinal));
        // The talk's end road (its own tests walk it) reports the prologue and opens the story screen on its stage.
        rig.Client.Run(new FinishScenario { Request = { player_id = rig.PlayerId, stage_id = Prologue } });
        // Coming from the talk with the prologue as return stage is what makes the map play the
        // unlocking of the next stage.
        rig.Open(new StorySceneContext(StorySceneContext.FromTalk, Chapter1, Prologue));
        Settle();

        Assert.Empty(rig.Client.Errors);
        Assert.Contains("battle/finish_scenario.php", rig.Posted(posted));
        Assert.Equal((Chapter1, false), (Screen.SelectChapterID, Screen.StageDetailWindow!.GameObject.ActiveSelf));
        // The stage is open by the server's flag, and its banner has an animation coroutine, so
        // the unlocking is shown and not just applied.
        Assert.Equal(1, Stage(Stage2).GetData()!.OpenFlag);
        Assert.NotNull(Stage(Stage2).AnimationCoroutine);
        Assert.True(Screen.NewLocalOpenAnimEndFlag);
    }

    [Fact]
    public void A_battle_begun_from_the_detail_sends_the_own_fighter_keeps_the_stage_file_and_hands_battle_info_to_the_versus_screen()
    {
        // Set before the map opens, because the stage list is read then and stage 2 has a banner
        // only once it is open.
        PlayerStateFixture.ClearStages(rig.Server, rig.PlayerId, 0, Prologue);
        OpenFirstVisit();
        var player = PlayerData.Manager.Get()!;
        // The value is copied out because the record held in player is itself updated when the
        // battle begins.
        var apBefore = player.AP;

        Stage(Stage2).OnClick();
        rig.Client.StepUntil(() => Screen.StageDetailWindow!.GameObject.ActiveSelf);
        var posted = rig.Client.Clients.Attempts.Count;
        Screen.StageDetailWindow!.StartButton!.Press();
        rig.Client.StepUntil(() => GameObject.FindObjectOfType<StubBattleScene>()?.Context is not null || rig.Client.Errors.Count > 0);

        // Joining the messages puts the cause of a failure into the test output, where an
        // empty-list check would show less.
        Assert.Equal("", string.Join(" / ", rig.Client.Errors.Select(error => error.Message)));
        // Exactly one battle request may go out, so a start that posts twice fails here.
        Assert.Equal([BeginPath], rig.Posted(posted).Where(path => path.StartsWith("battle/", StringComparison.Ordinal)));
        var sent = MessagePack.MessagePackSerializer.Deserialize<Dictionary<string, object?>>(
            rig.Client.Clients.Attempts[posted..].Single(attempt => attempt.Url.EndsWith(BeginPath, StringComparison.Ordinal)).Body);
        // The supporter id is compared as sent and not through Number, which would turn null into
        // 0 and hide the difference.
        Assert.Equal(
            ((long)rig.PlayerId, (long)Stage2, 100001L, 1L, (object?)null, 0L),
            (Number(sent["player_id"]), Number(sent["stage_id"]), Number(sent["character_id"]), Number(sent["deck_id"]), sent["rental_friend_id"], Number(sent["stage_mst_type"])));
        var battle = GameObject.FindObjectOfType<StubBattleScene>()!.Context!;
        Assert.Equal(Stage2, battle.BattleInfo!.stage_id);
        Assert.Equal((Chapter1, BattleType.Story, "bousouzoku", "門前の喧嘩", "第1章", false), (battle.ShareData!.ChapterID, battle.ShareData.BattleType, battle.ShareData.EnemyName, battle.ShareData.StageName, battle.ShareData.ChapterName, battle.ShareData.IsFriend));
        Assert.Equal((rig.PlayerId, 1, 4), (battle.RetryData!.PlayerID, battle.RetryData.DeckID, battle.RetryData.UsedStamina));
        // The same record object shows the 4 points gone, without being fetched again.
        Assert.Equal(apBefore - 4, player.AP);
        // The file is read while the battle is on. The block closes the save files before the
        // return to the story screen.
        using (var files = BattleSaveFiles.Open()!)
        {
            var saved = files.LoadShareStageData()!;
            Assert.Equal((Chapter1, "bousouzoku", "門前の喧嘩"), (saved.ChapterID, saved.EnemyName, saved.StageName));
        }

        GameObject.FindObjectOfType<StubBattleScene>()!.ReturnToStory();
        // The first map was opened with no previous scene, so a context naming the battle can only
        // belong to the new one.
        rig.Client.StepUntil(() => StoryRig.Shown() is { BeforSceneName: StorySceneContext.FromBattle });
        Settle();

        Assert.Equal((Chapter1, false), (Screen.SelectChapterID, Screen.StageDetailWindow!.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_battle_the_server_refuses_tells_why_leaves_no_stage_file_and_stays_on_the_map()
    {
        using (var old = BattleSaveFiles.Open()!)
        {
            // A stage file from an earlier battle is planted, with a chapter number that no test
            // uses, to show that the refused start removes it and does not merely skip writing.
            old.SaveShareStageData(new ShareStageData { ChapterID = 99 });
        }
        OpenFirstVisit();

        // The second stage is still locked for a new player: the server refuses it, and the player is told so.
        Screen.SelectQuestID = Stage2;
        Screen.StartQuest();
        // Either an error or a dialog ends the wait; the asserts then demand the dialog alone.
        rig.Client.StepUntil(() => rig.Client.Errors.Count > 0 || DialogMessage() is not null);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal(BattleBeginRefusal.StageNotOpen.Message, DialogMessage());
        using var files = BattleSaveFiles.Open()!;
        Assert.False(File.Exists(files.ShareFile));
        Assert.Null(GameObject.FindObjectOfType<StubBattleScene>());
        Assert.NotNull(StoryRig.Screen());
    }

    /// <summary>
    /// A dialog that is closing counts as gone.
    /// </summary>
    private static string? DialogMessage() => GameObject.FindObjectOfType<MessageDialog>() is { IsClosing: false } dialog ? dialog.Message : null;

    /// <summary>
    /// MessagePack hands back whichever integer type the value was packed in, and boxed values of
    /// different types are not equal, so all are widened to long. A null becomes 0.
    /// </summary>
    private static long Number(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    private void OpenFirstVisit()
    {
        rig.Open(new StorySceneContext(null, -1, -1));
        Settle();
        Assert.Empty(rig.Client.Errors);
    }

    /// <summary>Steps until the loading screen has gone and the centre page has made its buttons.</summary>
    private void Settle()
    {
        // Centre is read only after the loading scene has gone, since it throws while no story
        // screen is open.
        rig.Client.StepUntil(() => !Engine.Scenes.SceneManager.IsLoaded(SceneRoutes.LoadSceneName) && Centre.IsSetUp);
        rig.Client.StepFrames(3);
    }

    /// <summary>
    /// Throws when the stage has no banner, which is the case for every stage still locked.
    /// </summary>
    private static StageBanner Stage(int id) => Centre.StageBannerList.Single(banner => banner.GetData()!.StageID == id);
}
