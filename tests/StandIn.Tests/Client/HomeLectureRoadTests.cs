using BattleHarness;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;
using EventTalk;
using MyPage;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>
/// The home page's lecture against the stand-in server: the sample talk "Home" fetched from the tutorial's script
/// folder and stepped tap by tap, the page's highlights at each of its six outside stops, the step recorded at the end.
/// </summary>
public sealed class HomeLectureRoadTests : IDisposable
{
    private const string StepPath = "player/update_tutorial_status.php";

    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly PlayerData player;
    private readonly Prefab lecturePrefab;
    private readonly MypageTutorialManager lecture;
    private readonly GameObject root;
    /// <summary>
    /// Counts calls of the callback given to Initialize. It ends the main test's loop and must be
    /// exactly 1 there, and 0 after a failed load.
    /// </summary>
    private int opened;

    public HomeLectureRoadTests()
    {
        (server, rig) = ClientRig.OnNewStandIn();
        UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
        TalkScriptSettings.Current.LoaderFactory = () => new ReadingAssetLoader(name => name);
        GameWorld.Pages(server.BaseUrl + "/static");
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        EventTalkScene.RegisterScene();
        rig.StepFrames(2);
        // The id from the sign-in is needed for both the player data and the master data requests
        // that follow.
        var playerId = rig.SignInNewPlayer();
        player = PlayerData.StoreFrom(rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!);
        rig.LoadMasterData(playerId);
        // Must run before the tests read PartsIDs and TalkIDs, which they take to be non-null.
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        var canvas = GameObject.CreateUI("Page");
        canvas.AddComponent<Canvas>();
        lecturePrefab = Prefab.Load(GameFiles.Path("MyPage/MypageLecture.prefab.yaml"));
        root = lecturePrefab.Instantiate(canvas.Transform);
        // Services go to the instantiated tree here, before a test calls Initialize on the
        // lecture.
        SceneServices.GiveAll([root]);
        lecture = root.GetComponent<MypageTutorialManager>()!;
    }

    [Fact]
    public void The_six_stops_light_the_page_s_groups_in_turn_the_second_hides_the_talk_two_seconds_and_the_end_records_the_step_and_opens_the_notices()
    {
        Assert.False(player.IsCompleted(TutorialStatus.Home));
        Assert.True(World.Current.Registry.Get<TutorialManager>().PartsIDs!.HOME);
        var posted = rig.Clients.Attempts.Count;
        lecture.Initialize(World.Current.Registry.Get<TutorialManager>().TalkIDs!.Home, () => opened++);
        var seen = new List<string>();
        var said = new List<(string Line, string Groups)>();
        var hiddenFrames = 0;
        var backKeyOn = false;

        // The condition does the work as it is evaluated: it samples the page first and taps last,
        // so a snapshot shows the state before that tap takes effect.
        rig.StepUntil(() =>
        {
            // Sampled while the callback has not yet run, because the back key is expected to be
            // on again afterwards.
            backKeyOn |= CommonModule.BackKey.IsEnabled && opened == 0;
            if (lecture.Talk is { DisplayOffFlag: true })
            {
                hiddenFrames++;
            }
            // StopNum runs ahead of the list by one when a new stop is reached. With two snapshots
            // stored and StopNum at 3 a third is added; then both are 3 and later frames add
            // nothing.
            if (seen.Count < lecture.StopNum)
            {
                seen.Add(Groups());
            }
            // A line stays up for many frames, so it is stored when it differs from the last one,
            // together with the groups lit at that moment.
            if (GameObject.FindObjectOfType<EventTalkMsgBalloon>() is { TalkMsgText: { Length: > 0 } line } && (said.Count == 0 || said[^1].Line != line))
            {
                said.Add((line, Groups()));
            }
            // Taps come on every twentieth frame, which leaves frames in between to read a line,
            // and not while the talk is hidden.
            if (GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false } talk && !talk.DisplayOffFlag && Time.FrameCount % 20 == 0)
            {
                talk.OnClickNextButton();
            }
            return opened > 0 || rig.Errors.Count > 0;
        });

        Assert.Empty(rig.Errors);
        // Build-up, battle, build-up marks, battle marks, hint: what each stop left showing.
        Assert.Equal(["BB---", "BBAA-", "B-A--", "BB---", "-----", "----H"], seen);
        // Each line that names one group's buttons is said while that group is lit and the other is not.
        Assert.Equal("-B-A-", Assert.Single(said, entry => entry.Line.Contains("「ストーリー」", StringComparison.Ordinal)).Groups);
        Assert.Equal("B-A--", Assert.Single(said, entry => entry.Line.Contains("「格闘士」", StringComparison.Ordinal)).Groups);
        // Two seconds at 60 frames a second are 120 frames; two either way are allowed for the
        // frames on which hiding starts and ends.
        Assert.InRange(hiddenFrames, 118, 122);
        Assert.False(backKeyOn);
        Assert.True(CommonModule.BackKey.IsEnabled);
        Assert.Equal(6, lecture.StopNum);
        Assert.Equal([StepPath], rig.PostedPaths(posted));
        Assert.True(player.IsCompleted(TutorialStatus.Home));
        Assert.Equal(1, opened);
        Assert.False(lecture.IsRunning);
        // Gives the closing talk time to let go of its locks and dialogs before they are checked.
        rig.StepFrames(30);
        Assert.False(CommonModule.IsAnyLocked || CommonModule.IsAnyDialogOpened, $"locked {CommonModule.IsAnyLocked}, dialog {CommonModule.IsAnyDialogOpened}");
        Assert.All(root.GetComponentsInChildren<TutorialTapAttention>(includeInactive: true), mark => Assert.False(mark.IsBlackOverlayActive));
    }

    [Fact]
    public void A_talk_that_fails_to_load_shows_the_load_error_dialog_records_nothing_and_gives_the_back_key_back_for_the_title()
    {
        var posted = rig.Clients.Attempts.Count;

        lecture.Initialize(10009999, () => opened++);
        rig.StepUntil(() => CommonModule.IsAnyDialogOpened || rig.Errors.Count > 0);
        // Steps on after the dialog has appeared, so that a late request or callback would still
        // be caught.
        rig.StepFrames(30);

        Assert.Empty(rig.PostedPaths(posted));
        Assert.False(player.IsCompleted(TutorialStatus.Home));
        Assert.Equal(0, opened);
        Assert.True(CommonModule.BackKey.IsEnabled);
    }

    public void Dispose()
    {
        lecturePrefab.Dispose();
        rig.Dispose();
        server.Dispose();
    }

    /// <summary>The five groups as letters, "-" for a hidden one.</summary>
    private string Groups() => string.Concat(
        new[] { ("Buildup", 'B'), ("Battle", 'B'), ("BuildupAttention", 'A'), ("BattleAttention", 'A'), ("Hint", 'H') }
            .Select(group => root.Transform.Find(group.Item1)!.GameObject.ActiveSelf ? group.Item2 : '-'));
}
