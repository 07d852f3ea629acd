using Battle.Controllers;
using Battle.Data;
using Battle.Round;
using Common;
using Common.BattleResult;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Navigation;
using Orvik.SceneManagement;
using Result;
using Result.Common;
using WebAPI;

namespace StandIn.Tests.Support;

/// <summary>
/// A signed-in client with the sample art and the common layer that adds the result screen over a stand-in battle
/// scene, with a story win of the first stage whose finish the stand-in took.
/// </summary>
public sealed class ResultRig : IDisposable
{
    public const int FirstBattle = 30100101;
    public const int FirstChapter = 1;
    public const int PlayerCostume = 1000011;
    public const string BattleSceneName = "BattleScene";

    private readonly StoryRig story;
    private readonly List<BattleEnvironment> environments = [];

    /// <param name="clock">
    /// The server's clock and the device's, so that the client's server time stands as still as the clock does; by
    /// default the system's.
    /// </param>
    public ResultRig(TimeProvider? clock = null)
    {
        story = new StoryRig(clock, deviceClock: clock);
        try
        {
            // The card icons' paths read the card table, as the game's start-up installs it.
            global::Data.AssetPathSources.Install();
            CommonModule.RegisterScene();
            SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
            ResultScene.RegisterScene();
            // The prologue's talk opens the first stage.
            Assert.Empty(Client.Run(new FinishScenario { Request = { player_id = PlayerId, stage_id = FirstBattle - 1 } }).Errors);
            Client.StepFrames(2);
            Driver = new GameDriver(Client.Host);
        }
        catch
        {
            // The test's Dispose never runs when its rig fails to get ready.
            Dispose();
            throw;
        }
    }

    public StandInHost Server => story.Server;

    public ClientRig Client => story.Client;

    public int PlayerId => story.PlayerId;

    public GameDriver Driver { get; }

    public ResultManager Manager => GameObject.FindObjectOfType<ResultScene>()?.Manager ?? throw new InvalidOperationException("The result is not open.");

    /// <summary>A won battle of the first stage with this many of 100 hit points left, finished on the stand-in.</summary>
    public (ResultData Result, ResultAssetsData Assets) StoryWin(float hitPoints)
    {
        PlayerStateFixture.BeginBattle(Server, PlayerId, FirstBattle);
        var env = new BattleEnvironment();
        environments.Add(env);
        env.Stage.StageID = FirstBattle;
        env.Player.Params.CharacterID = 100001;
        env.Player.Params.BaseHP = 100;
        env.Player.Params.CurrentHP.MaxValue = 100;
        env.Player.Params.CurrentHP.Value = hitPoints;
        env.RoundData.Add(new RoundData { Key = "1", Enemy = new Fighter(), EnemyAI = new EnemyAI() });
        var result = new ResultData { Type = ResultType.Battle };
        Client.RunRoutine(result.FinishBattleData.Initialize(env));
        Assert.Null(result.FinishBattleData.Data!.Error);
        result.TitleData.IsWin = true;
        result.TitleData.WinnerBaseHP = 100f;
        result.TitleData.WinnerRemainderHP = hitPoints;
        result.StageData.StoryType = StoryType.MainStory;
        result.StageData.InfoText = "第1章　ステージ1";
        result.MarkerData.ExcellentCount = 3;
        result.CharacterData.PlayerCostumeID = PlayerCostume;
        var assets = new ResultAssetsData { IsWin = true, PlayerCharacterName = "vorn" };
        return (result, assets);
    }

    /// <summary>A PVP battle against vorn's second colours, won or lost with 60 of 100 hit points left to the winner.</summary>
    public static (ResultData Result, ResultAssetsData Assets) PVP(bool isWin)
    {
        var result = new ResultData { Type = ResultType.PVPBattle };
        result.TitleData.IsWin = isWin;
        result.TitleData.WinnerBaseHP = 100f;
        result.TitleData.WinnerRemainderHP = 60f;
        result.CharacterData.PlayerCostumeID = PlayerCostume;
        result.CharacterData.EnemyCostumeID = PlayerCostume;
        result.CharacterData.IsEnemyColor2P = true;
        result.FinishBattleData.PVPResult = new FinishPvpBattle.ResultInfo { league_id = 1 };
        var rival = global::Data.Master.CharacterCostumeMaster.Manager.Get(PlayerCostume)?.Spine2P ?? throw new InvalidOperationException("No costume row for vorn.");
        return (result, new ResultAssetsData { IsWin = isWin, PlayerCharacterName = "vorn", EnemyCharacterName = rival });
    }

    /// <summary>Adds the result over a stand-in battle scene and steps until the screen has its records (or the error event was raised).</summary>
    public ResultSceneContext Open(ResultData result, ResultAssetsData assets, Action? onEnd)
    {
        var battle = SceneManager.CreateScene(BattleSceneName);
        SceneManager.SetActiveScene(battle);
        _ = new GameObject(BattleSceneName);
        var context = new ResultSceneContext();
        context.Initialize(assets, result, onEnd);
        var errors = Client.Errors.Count;
        SceneController.AddScene(ResultSceneContext.SceneName, context);
        Client.StepUntil(() => GameObject.FindObjectOfType<ResultScene>()?.Context == context || Client.Errors.Count > errors);
        return context;
    }

    /// <summary>Steps until the play sequence has ended, closing each reward popup with the back key as it opens.</summary>
    public void StepUntilPlayEnded()
    {
        while (!Manager.IsPlayEnded)
        {
            Client.StepUntil(() => Manager.IsPlayEnded || IsPopupOpen());
            if (!Manager.IsPlayEnded)
            {
                Driver.PressKey(KeyCode.Escape);
                Client.StepFrames(2);
            }
        }
    }

    /// <summary>A reward popup of the result is open.</summary>
    public static bool IsPopupOpen() =>
        new[] { "SkillGet", "AutoSell", "Rental", "ClearItem" }.Any(name => GameObject.Find($"ResultScene/{name}") is { ActiveSelf: true });

    /// <summary>
    /// Marks the result's first-visit steps done in the client's record, for tests about something else: with a step
    /// open the screen reports it as it opens, and the report's input lock holds off taps and the back key for as long
    /// as the answer takes in real time, so what a tap or a key does would hang on how busy the machine is.
    /// </summary>
    public static void SkipLectures()
    {
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("No player is signed in.");
        player.MarkCompletedLocally(TutorialStatus.Result);
        player.MarkCompletedLocally(TutorialStatus.ResultPVP);
    }

    /// <summary>Steps until the title banner plays.</summary>
    public void StepUntilTitlePlays() =>
        Client.StepUntil(() => Manager.Title is { IsEnd: false } && Driver.Find("ResultScene/Screen/Title/Banner").ActiveSelf);

    public void Dispose()
    {
        environments.ForEach(env => env.Dispose());
        story.Dispose();
    }
}
