using System.Buffers.Binary;
using BattleHarness;
using BattleResume;
using Common.BattleResult;
using Common;
using Data.Master;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using PVPBase.Data;
using PVPBase.Net;
using PVPBase.Packets;
using Result;
using Result.Common;
using StandIn.PVP;
using StandIn.Players;
using StandIn.Tests.PVP;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Road;

/// <summary>
/// A PVP battle killed mid-way, as a crashed app leaves it, then the same device started again: the title, the
/// download passed by, the resume screen's notice and its OK, and the PVP result of that battle drawn with both
/// fighters and no retry. The battle is matched through the game's matching screen, as host or guest of a rival who
/// searches on the matching server and then answers nothing more, or against the bot; the device is killed in the
/// battle, or, the rival's app gone too, once its end phase has saved the outcome.
/// </summary>
public sealed class PVPResumeRoadTests : IDisposable
{
    private const int Fighter = 100001;
    private const int Long = 60 * 240;

    private readonly DirectoryInfo device = Directory.CreateTempSubdirectory("pvp-resume-road-");
    private readonly StandInHost server = StandInHost.Start(buildAssets: true);
    private readonly List<Exception> errors = [];
    private readonly byte[] saveKey = [.. Enumerable.Range(1, 32).Select(static value => (byte)value)];

    public static TheoryData<string, bool> Cases() => new()
    {
        { "as host", false },
        { "as host", true },
        { "as guest", false },
        { "as guest", true },
        { "against the bot", false },
        { "against the bot", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pvp_battle_killed_mid_way_is_settled_at_the_next_start_and_its_result_drawn_with_both_fighters(string side, bool savedResult)
    {
        var playerId = FightAndKill(side, savedResult);
        using var folder = new PVPResultFile(Path.Combine(device.FullName, "data", PVPResultFile.FileName), saveKey);
        Assert.Equal(savedResult, File.Exists(folder.Path));
        Assert.True(File.Exists(folder.MatchPath), "the begun battle was not kept on the device");

        using var second = Rig();
        SceneController.OnError.AddListener(errors.Add);
        second.UntilTitleReady();
        second.Driver.Click("TitleScene/Background");
        BattleResumeScene? screen = null;
        Until(second, () => (screen = GameObject.FindObjectOfType<BattleResumeScene>()) is { IsNoticeShown: true }, "the resume screen's notice did not show");
        second.Host.Step(5);
        second.Driver.Click(screen!.OkButton!.GameObject);
        Until(second, () => GameObject.FindObjectOfType<ResultManager>() is { IsPlayEnded: true } || Skip(), "the result did not play to its end");

        var result = GameObject.FindObjectOfType<ResultScene>()!.ResultData!;
        var manager = GameObject.FindObjectOfType<ResultManager>()!;
        var fighters = result.CharacterData;
        Assert.Equal(ResultType.PVPBattle, result.Type);
        Assert.NotNull(CharacterCostumeMaster.Manager.Get(fighters.PlayerCostumeID));
        Assert.NotNull(CharacterCostumeMaster.Manager.Get(fighters.EnemyCostumeID));
        // Both stand in one fighter's costumes, so the guest's wears the second colours.
        Assert.Equal((side == "as guest", side != "as guest"), (fighters.IsPlayerColor2P, fighters.IsEnemyColor2P));
        Assert.NotNull(manager.Character!.Player!.Spine);
        Assert.True(manager.Character.Enemy!.Spine is not null && manager.Character.Enemy.GameObject.ActiveInHierarchy, "the rival is not drawn");
        Assert.False(manager.Retry!.IsEnabled || manager.Retry.Button!.GameObject.ActiveInHierarchy, "a PVP result offers a retry");
        Assert.True(manager.NextButton!.GameObject.ActiveInHierarchy);
        Assert.True(manager.Rival!.GameObject.ActiveInHierarchy, "the rival's name is not shown");
        Assert.Empty(TextFitCheck.Screen());
        Assert.False(File.Exists(folder.Path) || File.Exists(folder.MatchPath));
        Assert.Equal(0L, server.Service<PlayerDatabase>().InTransaction(connection =>
            (long)(PlayerDatabase.Scalar(connection, "SELECT COUNT(*) FROM begun_pvp_battles WHERE player_id = $p", ("$p", playerId)) ?? 0L)));
        SceneController.OnError.RemoveListener(errors.Add);
    }

    public void Dispose()
    {
        server.Dispose();
        device.Delete(recursive: true);
    }

    private BootRig Rig() => new(server.BaseUrl, server.HashKey, server.AssetKey, device.FullName, saveKey);

    /// <summary>
    /// A new player of the device, past the tutorial, searches from home and fights; the app dies in the battle, or
    /// right after its end phase saved the outcome. The player's id.
    /// </summary>
    private int FightAndKill(string side, bool savedResult)
    {
        using var first = Rig();
        SceneController.OnError.AddListener(errors.Add);
        first.UntilTitleReady();
        var playerId = first.Preferences.GetInt(TitleSceneContext.PlayerIdKey);
        FinishTutorial(playerId);
        first.Preferences.SetString(DownloadSceneContext.DeclinedKey, Boot.BuildParams.AppVersion);
        first.Preferences.Save();
        first.RestartTitle();
        // The day's login bonus was had before, so the title leads home.
        first.Run(new GetMypageUpdateInfo { Request = { player_id = playerId, mypage_key_list = ["login_bonus_info"] } }.Call());
        first.Driver.Click("TitleScene/Background");
        Until(first, () => GameObject.FindObjectOfType<MyPage.MypageScene>() is { Context: not null } && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName), "the title did not lead home");
        using var rival = side == "against the bot" ? null : new SilentRival(server);
        if (side == "as guest")
        {
            rival!.Search();
        }
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
        Until(first, () => GameObject.FindObjectOfType<PVPTop.PVPTopScene>() is { Context: not null } && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName), "the PVP top did not open");
        SceneController.ChangeScene(PVPMatchingSceneContext.SceneName, new PVPMatchingSceneContext());
        first.StepUntil(() => GameObject.FindObjectOfType<PVPMatching.PVPMatchingScene>() is { MatchingWait: > 0 });
        if (side == "as host")
        {
            // The device's search reaches the matching server first, which makes it the host.
            Thread.Sleep(300);
            rival!.Search();
        }
        if (rival is not null)
        {
            first.StepUntil(rival.IsMatched);
            rival.Enter(first);
        }
        Until(first, () => RunningBattle.Find().Item1 is not null && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName), "no battle began");
        Assert.Equal(side == "as guest" ? 0 : 1, first.Preferences.GetInt(PVPMatching.PVPMatchingScene.IsHostKey, -1));
        var battle = RunningBattle.Find().Item1!;
        var saved = Path.Combine(device.FullName, "data", PVPResultFile.FileName);
        if (savedResult)
        {
            // The rival's app goes too, so the device's battle ends and keeps its outcome.
            rival?.Leave();
        }
        using (new CardPlayer(battle))
        {
            // Mid-way: some seconds into the battle; with the outcome saved: the first frame the file stands.
            var start = Time.CurrentTime;
            new PointerTapper(first.Host).StepUntil(() => savedResult ? File.Exists(saved) : Time.CurrentTime - start > 8f, 60 * 60 * 8);
        }
        return playerId;
    }

    /// <summary>Steps until the condition holds, failing with the scenes loaded and the errors met.</summary>
    private void Until(BootRig rig, Func<bool> condition, string failure)
    {
        try
        {
            rig.StepUntil(() => condition() || errors.Count > 0);
        }
        catch (Exception timeout) when (timeout is not Xunit.Sdk.XunitException || errors.Count == 0)
        {
            var scenes = string.Join(", ", Enumerable.Range(0, SceneManager.SceneCount).Select(static index => SceneManager.GetSceneAt(index).Name));
            throw new TimeoutException($"{failure}; scenes {scenes}; frame {Time.FrameCount} at {Time.CurrentTime:0.0} s, result {string.Join(",", GameObject.Find("ResultScene")?.Transform.Children.Where(static child => child.GameObject.ActiveSelf).Select(static child => child.GameObject.Name) ?? [])} played {GameObject.FindObjectOfType<ResultManager>()?.IsPlayEnded}; dialogs {string.Join(" | ", rig.Dialogs.Select(static dialog => dialog.Message))}; server {string.Join(" | ", server.Log.Lines.TakeLast(8))}; errors {string.Join(" | ", errors)}", timeout);
        }
        Assert.Empty(errors);
    }

    private void FinishTutorial(int playerId) => server.Service<PlayerDatabase>().InTransaction(connection =>
        PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET tutorial_status = $done || substr(tutorial_status, 46) WHERE player_id = $p",
            ("$done", new string('1', 45)), ("$p", playerId)));

    /// <summary>Plays the result on as a hurried player does: the defeat tip's OK, the skip while it plays; never true.</summary>
    private static bool Skip()
    {
        if (Time.FrameCount % 8 != 0 || GameObject.FindObjectOfType<ResultManager>() is not { } result)
        {
            return false;
        }
        if (GameObject.FindObjectOfType<LoseTipsWindow>() is { GameObject.ActiveInHierarchy: true, OkButton: { } ok })
        {
            ok.Press();
        }
        else if (!result.IsPlayEnded)
        {
            result.OnClickSkipButton();
        }
        return false;
    }

    /// <summary>
    /// A rival of another device: it stands by and searches on the matching server, enters the room on the game
    /// server and passes the load barrier, and then says nothing more.
    /// </summary>
    private sealed class SilentRival : IDisposable
    {
        private readonly StandInHost server;
        private readonly WireClient web;
        private readonly int playerId;
        private readonly string token;
        private readonly PVPWire matching;
        private int room;
        private PVPSide? stack;
        private IDisposable? loaded;

        public SilentRival(StandInHost server)
        {
            this.server = server;
            web = new WireClient(server);
            (playerId, _, var signIn) = web.CreatePlayer();
            var standby = web.Call("pvp/standby_pvp_battle.php", signIn, ("player_id", playerId), ("character_id", Fighter), ("deck_id", 1));
            token = standby.Text("pvp_token")!;
            matching = new PVPWire(server.Service<MatchingServer>().Port);
        }

        /// <summary>Searches; the echo's answer tells that the matching server has taken the search (a match may come before it).</summary>
        public void Search()
        {
            matching.Send(MatchingPackets.MatchingStartId, PVPWire.Start(playerId, token));
            matching.Send(MatchingPackets.MatchingEchoId, [0, 0, 0, 0]);
            while (Take(matching.Read()) != MatchingPackets.MatchingEchoId)
            {
            }
        }

        public bool IsMatched()
        {
            while (room == 0 && matching.TryRead(TimeSpan.Zero) is { } frame)
            {
                Take(frame);
            }
            return room != 0;
        }

        /// <summary>Enters the room on the game server and waits at the load barrier, which the device's load then passes.</summary>
        public void Enter(BootRig rig)
        {
            var opened = server.Service<PlayerDatabase>().InTransaction(connection => PVPRooms.Find(connection, room))!;
            stack = new PVPSide(playerId, isHost: opened.HostId == playerId, bot: false, token, server.Service<MatchingServer>().Result(opened));
            var game = server.Service<GameServer>();
            stack.Enter(game.Host, game.Port);
            rig.StepUntil(() => stack.Entered);
            loaded = stack.Messaging.Sync(SyncID.LoadComplete);
        }

        private ushort Take((ushort Id, byte[] Body) frame)
        {
            if (frame.Id == MatchingPackets.MatchingResultId)
            {
                room = BinaryPrimitives.ReadInt32BigEndian(frame.Body);
            }
            return frame.Id;
        }

        /// <summary>The rival's app dies: its game connection closes without a word.</summary>
        public void Leave()
        {
            loaded?.Dispose();
            stack?.Dispose();
        }

        public void Dispose()
        {
            Leave();
            matching.Dispose();
            web.Dispose();
        }
    }
}
