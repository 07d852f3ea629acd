extern alias StandInAssembly;

using Battle.Phases;
using CommonUI.Stubs;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;
using StandInAssembly::StandIn.Players;
using TutorialBattle.Phases;

namespace App.Tests;

/// <summary>
/// Tutorial battle 3 headless against the stand-in: the versus screen, the battle with its five layers and the talk
/// over it, the long-tap lecture played through the pointer, the finish report, step 29 on the server and the screen
/// the road goes on to.
/// </summary>
public sealed class TutorialBattleRoadTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    public static TheoryData<bool, string> Exits => new()
    {
        // started again for a battle left open: the home page; right after the level-up: the fighter screen
        { true, MypageSceneContext.SceneName },
        { false, CharacterSceneContext.SceneName },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Battle_three_runs_from_its_versus_screen_to_its_finish_reports_step_29_and_goes_on_by_the_flag(bool isInterrupt, string next)
    {
        using var host = new HeadlessHost();
        GameStartup.Start(GameSettings.Load(Path.Combine(AppContext.BaseDirectory, GameSettings.FileName)));
        SceneManager.LoadSceneAsync(CommonModule.SceneName);
        var driver = new GameDriver(host);
        using var road = new TutorialBattleRoad(driver, standIn, isInterrupt);
        var phases = new List<string>();

        road.StepUntil(() => GameObject.FindObjectOfType<TutorialBattleLoad.TutorialBattleLoadScene>()?.Context is not null, maxFrames: 20000);
        Assert.Empty(road.Errors);
        road.StepUntil(() => TutorialBattleRoad.Battle?.Manager is not null, maxFrames: 20000);
        Assert.Empty(road.Errors);
        var battle = TutorialBattleRoad.Battle!;
        var hub = battle.Manager!;
        hub.Phase.OnStartPhase.AddListener(phase => phases.Add(phase.GetType().Name));
        Assert.IsType<TutorialPhaseController03>(hub.Phase);
        Assert.Single(hub.Env.RoundData);
        Assert.NotNull(GameObject.FindObjectOfType<TutorialBattle.UI.TutorialUILayer>());
        Assert.NotNull(battle.EventTalkContext);
        driver.StepUntil(() => !SceneManager.IsLoaded(TutorialBattleLoadSceneContext.SceneName), maxFrames: 10);

        var tapper = new PointerTapper(host);
        var ended = false;
        hub.OnEndBattle.AddListener(() => ended = true);
        try
        {
            tapper.StepUntil(() =>
            {
                TutorialBattleRoad.TapTalk();
                return ended || road.Errors.Count > 0;
            }, BattleRoad.FrameLimit);
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"{timeout.Message} Phases: {string.Join(" ", phases)}; {TutorialBattleRoad.State()}", timeout);
        }
        Assert.Empty(road.Errors);
        Assert.Equal(["TutorialLongTapMarkerPhase", "TutorialEndPhase"], phases);
        Assert.Equal(0f, hub.Env.Player.Params.SP.MaxValue);

        // The home page hands a day's first visit over to the login bonus.
        road.StepUntil(() => (SceneManager.IsLoaded(next) || (next == MypageSceneContext.SceneName && SceneManager.IsLoaded(LoginBonusSceneContext.SceneName)))
            && !SceneManager.IsLoaded(CommonUI.SceneRoutes.LoadSceneName), maxFrames: 20000);
        Assert.Empty(road.Errors);
        Assert.False(SceneManager.IsLoaded(BattleSceneContext.SceneName));
        var database = standIn.Services.GetRequiredService<PlayerDatabase>();
        var steps = database.InTransaction(connection =>
        {
            using var command = PlayerDatabase.Command(connection, "SELECT tutorial_status FROM player_state WHERE player_id = $p", ("$p", road.PlayerId));
            return (string)command.ExecuteScalar()!;
        });
        Assert.Equal('1', steps[28]);
        Assert.Equal(0L, database.InTransaction(connection =>
            PlayerDatabase.Scalar(connection, "SELECT COUNT(*) FROM unfinished_battles WHERE player_id = $p", ("$p", road.PlayerId))));
        using var files = BattleSaveFiles.Open();
        Assert.False(files is not null && (File.Exists(files.ShareFile) || File.Exists(files.InterruptFile)));
        Assert.Equal(1f, Time.TimeScale);
    }

    public void Dispose() => standIn.Dispose();
}
