/*
 * Drives the continue, retire and pause windows of a headless battle by pressing their buttons and
 * stepping frames. Each test creates a rig and hands it to Windows, which stores the settings,
 * loads the common module and the interface layer, and initialises each battle component with the
 * rig's hub. The tests then pick their windows out of the returned layer object, hidden ones
 * included. Settings have to be in place before the layer loads, and button presses may need a
 * step before their effect can be read.
 */
using Battle;
using Battle.Controllers;
using Battle.Layers;
using Battle.Phases;
using Battle.Practice;
using Battle.UI;
using Battle.Window;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Game.Tests.Battle;
using Navigation;
using WebAPI;

namespace Game.Tests.BattleScene;

/// <summary>The battle's windows and pause button from their own files in headless battles with the common module.</summary>
public sealed class BattleWindowTests
{
    [Fact]
    public void Without_a_readable_price_the_continue_button_is_off_with_an_error_logged_and_giving_up_still_ends_the_battle_lost()
    {
        using var battle = new BattleRig();
        var logged = new List<string>();
        // Capture is attached before the windows are built because the price error is logged
        // during that set-up. The event is static, so the finally block detaches the handler, or
        // it would go on collecting other tests' messages.
        Log.Written += Capture;
        try
        {
            // The price is a number written in characters that the price reader rejects, so the
            // continue offer has no cost to charge.
            var windows = Windows(battle, price: "五十");
            var offer = windows.GetComponentInChildren<ContinueWindow>(includeInactive: true)!;
            Assert.False(offer.ContinueButton!.Interactable);
            Assert.Contains(logged, line => line.Contains("CONTINUE_COST", StringComparison.Ordinal));

            // Setting HP to zero does not end the battle by itself; completing the phase makes the
            // controller act on it. The offer appears some frames later, hence the wait of up to
            // 600 steps.
            battle.Player.Params.CurrentHP.Value = 0;
            battle.Controller.OnPhaseComplete();
            battle.StepUntil(() => offer.GameObject.ActiveInHierarchy, 600);
            // Pressing the disabled button must have no effect, so the shop window is still hidden
            // one step later.
            offer.ContinueButton.Press();
            battle.Step();
            Assert.False(windows.GetComponentInChildren<ConfirmShopWindow>(includeInactive: true)!.GameObject.ActiveInHierarchy);
            offer.GiveUpButton!.Press();
            battle.Step();
            windows.GetComponentInChildren<ConfirmRetireWindow>(includeInactive: true)!.RetireButton!.Press();
            var lost = false;
            // Added after the retire press, so the test relies on the event being raised in a
            // later step, not inside the press.
            battle.Hub.OnRetireBattle.AddListener(() => lost = true);
            battle.StepUntil(() => lost, 600);

            Assert.False(offer.GameObject.ActiveInHierarchy);
        }
        finally
        {
            Log.Written -= Capture;
        }

        void Capture(LogLevel level, string message)
        {
            if (level >= LogLevel.Error)
            {
                logged.Add(message);
            }
        }
    }

    [Theory]
    [InlineData(BattleType.Story, true)]
    [InlineData(BattleType.Event, true)]
    [InlineData(BattleType.PVP, false)]
    [InlineData(BattleType.Tutorial02, false)]
    public void Minimising_the_window_pauses_a_story_or_event_battle_and_never_a_pvp_or_tutorial_one(BattleType type, bool pauses)
    {
        using var battle = new BattleRig(battle: type);
        var windows = Windows(battle, price: "50");
        var button = windows.GetComponentInChildren<PauseButton>(includeInactive: true)!;
        var pauseWindow = windows.GetComponentInChildren<PauseWindow>(includeInactive: true)!;
        var paused = 0;
        button.OnClickPauseButton.AddListener(() => paused++);
        // Shown as at the end of the start phase; a battle without the button ignores the pause even so.
        button.GameObject.SetActive(true);

        // The pair stands for leaving the app and coming back. The assertions follow the return,
        // so the pause window must stay open after it, and the count of exactly 1 shows that
        // returning raises no second pause.
        World.Current.SetPaused(true);
        World.Current.SetPaused(false);

        Assert.Equal(pauses ? 1 : 0, paused);
        Assert.Equal(pauses, pauseWindow.IsOpen);
    }

    [Fact]
    public void The_pause_button_goes_for_a_whole_special_move_so_neither_a_press_nor_the_app_s_pause_during_its_pose_words_pauses_the_battle()
    {
        // Five copies of one skill make the first card in hand the same whatever the order of the
        // draw.
        using var battle = new BattleRig(prepare: env => env.Deck.Parse(new PracticeFighterData
        {
            DeckData = [.. Enumerable.Repeat(new PracticeSkillData { SkillID = 103, Level = 1 }, 5)],
        }));
        battle.Player.Params.SP.Value = 800f;
        var windows = Windows(battle, price: "50");
        var button = windows.GetComponentInChildren<PauseButton>(includeInactive: true)!;
        var pauseWindow = windows.GetComponentInChildren<PauseWindow>(includeInactive: true)!;
        var paused = 0;
        button.OnClickPauseButton.AddListener(() => paused++);
        // Shown as at the end of the start phase.
        button.GameObject.SetActive(true);
        battle.Step();
        var special = new SkillPhase(isByPlayer: true, battle.Hub.Skill.Hands[0]);
        IDisposable? poseWords = null;
        // The phase waits until this token is disposed. Keeping it instead of releasing it freezes
        // the phase in its pose words while the test tries to pause.
        special.PoseTextTask.AddAction(token => poseWords = token);

        battle.Controller.BeginPhase(special);
        // Read before any step, so the button has to disappear within BeginPhase itself, not a
        // frame later.
        var hiddenAtFirst = !button.GameObject.ActiveInHierarchy;
        battle.Step(60);
        button.Button!.Press();
        World.Current.SetPaused(true);
        World.Current.SetPaused(false);
        // Copied now because the later press changes both values; the expected pair is no pause
        // counted and the window closed.
        var pausedInPose = (paused, pauseWindow.IsOpen);
        poseWords!.Dispose();
        var shownInSpecial = 0;
        battle.StepUntil(() =>
        {
            // Adds one for each check that finds the button visible while the special move is
            // still current. Once the phase has changed nothing is added, so the button may come
            // back from then on.
            shownInSpecial += battle.Controller.CurrentPhase == special && button.GameObject.ActiveInHierarchy ? 1 : 0;
            return battle.Controller.CurrentPhase != special;
        });
        var shownAfter = button.GameObject.ActiveInHierarchy;
        button.Button!.Press();

        Assert.True(hiddenAtFirst);
        Assert.Equal((0, false), pausedInPose);
        Assert.Equal(0, shownInSpecial);
        Assert.True(shownAfter);
        Assert.Equal((1, true), (paused, pauseWindow.IsOpen));
    }

    /// <summary>The common module, then the battle's interface layer from its scene file, each battle piece in it set up as the hub would.</summary>
    private static GameObject Windows(BattleRig battle, string price)
    {
        // Stored before anything loads, since the continue window reads its price during this
        // set-up and would otherwise find none.
        foreach (var (key, value) in new[] { (SettingKeys.ContinueCost, price), (SettingKeys.ItemNameStone, "小判") })
        {
            SettingMaster.Manager.Add(SettingMaster.CreateFrom(new GetMasterData.MstSettingParamsItem { sp_key = key, sp_value = value, sp_comment = string.Empty }));
        }
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        // Single throws unless exactly one layer file belongs to the interface scene, so a missing
        // or doubled entry stops the test here.
        var (scene, file) = BattleScenes.LayerFiles.Single(layer => layer.Scene == BattleSceneContext.UISceneName);
        SceneFiles.Register(scene, GameFiles.Path(file));
        SceneManager.LoadSceneAsync(scene, LoadSceneMode.Additive);
        // The scenes load asynchronously, so the battle is stepped before the layer is searched
        // for.
        battle.Step(2);
        var layer = GameObject.FindObjectOfType<UILayer>()!;
        // Hidden pieces are included because windows that start closed need the hub before they
        // can be opened.
        foreach (var piece in layer.GameObject.GetComponentsInChildren<BattleComponent>(includeInactive: true))
        {
            piece.Initialize(battle.Hub);
        }
        return layer.GameObject;
    }
}
