using System.Numerics;
using Battle.Controllers;
using Battle.Interface;
using Battle.Layers;
using Battle.UI;
using BattleHarness;
using Boot;
using Common;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Engine.Scenes;

namespace App.Tests;

/// <summary>
/// The player's card hand in the development stage, headless against the stand-in, played through the pointer: the
/// places coming in, a card rising into reach, presses, long presses, taps, swipes and the hand's return after a
/// special move's cut-in; over the enemy's special move the hand stands in the front layer and takes the counter.
/// </summary>
public sealed class SkillHandRoadTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [Fact]
    public void The_hand_comes_in_rises_into_reach_and_plays_a_card_on_a_tap_or_a_rightward_swipe()
    {
        using var host = new HeadlessHost();
        using var road = Start(host, out var driver);
        var hub = road.WaitForBattle().Manager!;
        var hand = GameObject.FindObjectOfType<SkillIconDirector>()!;
        var place = hand.SkillIconHands[0];
        var icon = hand.SkillIcons[0];
        Assert.Equal(SkillManagerHands(hub), hand.SkillIcons.Count);

        // In from off the screen once the interface has faded in (the header's slide of 0.625 s), then to rest.
        driver.StepUntil(() => place.GameObject.ActiveSelf, maxFrames: 120);
        Assert.Equal(place.LeftPosX - 230f, X(place), 2);
        hub.Env.Player.Params.SP.Value = 0f;
        driver.StepUntil(() => X(place) > place.OffScreenPosX, maxFrames: 600);
        driver.StepUntil(() => X(place) == place.LeftPosX, maxFrames: 120);

        // A full gauge lifts every card into reach with its glow.
        hub.Env.Player.Params.SP.Value = hub.Env.Player.Params.SP.MaxValue;
        driver.StepUntil(() => X(place) == place.RightPosX, maxFrames: 120);
        Assert.Equal(place.LeftPosX + 37.5f, X(place), 3);
        Assert.True(icon.IsFullEffectShown);

        // A long press shows the card's lines and plays nothing.
        CardHand.WaitUntilPlayable(driver, hub, icon);
        var input = host.SyntheticInput;
        input.MovePointer(GameDriver.CenterOf(icon.GameObject));
        input.PressPointer();
        driver.Step();
        Assert.Equal(1.2f, place.Transform.LocalScale.X, 3);
        driver.Step(22);
        var detail = hand.GameObject.GetComponentInChildren<SkillDetail>(includeInactive: true)!;
        Assert.True(detail.GameObject.ActiveSelf);
        Assert.Contains("威力:", detail.Detail!.Content, StringComparison.Ordinal);
        input.ReleasePointer();
        driver.Step();
        Assert.False(detail.GameObject.ActiveSelf);
        Assert.Null(hub.Skill.Requested);
        Assert.Equal(1f, place.Transform.LocalScale.X, 3);

        // Swipes too short or too steep play nothing.
        foreach (var swipe in new[] { new Vector2(40f, 0f), new Vector2(60f, 70f) })
        {
            CardHand.WaitUntilPlayable(driver, hub, icon);
            var from = GameDriver.CenterOf(icon.GameObject);
            driver.Drag(from, from + swipe);
            Assert.Null(hub.Skill.Requested);
        }

        // A tap the rules refuse leaves the card at its size.
        hub.Env.Player.Params.SP.Value = 0f;
        driver.Click(icon.GameObject);
        Assert.Null(hub.Skill.Requested);
        Assert.Equal(1f, place.Transform.LocalScale.X, 3);

        // A tap they accept: the card stays enlarged until the hand comes back after the cut-in.
        (bool Shown, float Scale)? atCutin = null;
        hub.Phase.AddObserver<global::Battle.Interface.ISkillPhase>(phase => phase.CutinTask.AddAction(token =>
        {
            atCutin = (hand.GameObject.ActiveSelf, place.Transform.LocalScale.X);
            token.Dispose();
        }));
        hub.Env.Player.Params.SP.Value = hub.Env.Player.Params.SP.MaxValue;
        CardHand.WaitUntilPlayable(driver, hub, icon);
        var played = icon.Card;
        driver.Click(icon.GameObject);
        Assert.Same(played, hub.Skill.Requested);
        Assert.Equal(1.2f, place.Transform.LocalScale.X, 3);
        driver.StepUntil(() => atCutin is not null && hub.Skill.Requested is null && hand.GameObject.ActiveSelf, maxFrames: 3000);
        Assert.Equal((false, 1.2f), atCutin);
        Assert.Equal(1f, place.Transform.LocalScale.X, 3);

        // A swipe of 60 to the right and 20 up plays the card as a tap does.
        hub.Env.Player.Params.SP.Value = hub.Env.Player.Params.SP.MaxValue;
        CardHand.WaitUntilPlayable(driver, hub, icon);
        var swiped = icon.Card;
        var start = GameDriver.CenterOf(icon.GameObject);
        driver.Drag(start, start + new Vector2(60f, 20f));
        Assert.Same(swiped, hub.Skill.Requested);
        Assert.Empty(road.Errors);
    }

    [Fact]
    public void The_enemy_s_special_move_lifts_the_hand_to_the_front_where_a_tap_counters_and_after_the_cut_ins_it_is_back_and_the_markers_take_taps()
    {
        using var host = new HeadlessHost();
        using var road = Start(host, out var driver);
        var hub = road.WaitForBattle().Manager!;
        var hand = GameObject.FindObjectOfType<SkillIconDirector>()!;
        var (layer, place) = (hand.Transform.Parent, hand.Transform.GetSiblingIndex());
        var front = GameObject.FindObjectOfType<FrontUILayer>()!.Transform;
        var mind = hub.Env.EnemyAI!;
        ISkillPhase? opened = null;
        (Transform? Parent, int Index)? atEnd = null;
        hub.Phase.AddObserver<ISkillPhase>(phase => opened ??= phase.IsPlayerFirst ? null : phase);
        hub.Phase.OnEndPhase.AddListener(phase => atEnd ??= phase == opened ? (hand.Transform.Parent, hand.Transform.GetSiblingIndex()) : null);

        // The enemy opens with its cheapest card as soon as the player's markers are up.
        var tapper = new PointerTapper(host);
        tapper.StepUntil(() =>
        {
            hub.Env.Enemy!.Params.SP.Value = hub.Env.Enemy.Params.SP.MaxValue;
            if (opened is null && mind.Requested is null && hub.Phase.CurrentPhase is IAttackPhase)
            {
                mind.Requested = mind.Skills.MinBy(static card => card.Cost);
                mind.OnEnemyRequest.Invoke();
            }
            return hand.Transform.Parent == front || road.Errors.Count > 0 || BattleRoad.IsResultShown;
        }, BattleRoad.FrameLimit);
        Assert.Empty(road.Errors);
        Assert.False(opened!.IsPlayerFirst);

        // Over the pose words, a tap on a card in reach is the counter.
        var icon = hand.SkillIcons.First(icon => icon.GameObject.ActiveInHierarchy);
        hub.Env.Player.Params.SP.Value = hub.Env.Player.Params.SP.MaxValue;
        driver.StepUntil(() => icon.Card is { } card && hub.Skill.CanUseSkill(hub.Env.Player, card), maxFrames: 60);
        Assert.Same(front, hand.Transform.Parent);
        driver.Click(icon.GameObject);
        Assert.Same(icon.Card, hub.Skill.Requested);

        driver.StepUntil(() => atEnd is not null || road.Errors.Count > 0, maxFrames: 60 * 30);
        Assert.NotNull(opened.CounterCalcData.Skill);
        Assert.Equal((layer, place), atEnd);

        // With no gauge left to open another, the battle goes on with markers pressed through the pointer.
        var presses = tapper.Presses;
        tapper.StepUntil(() =>
        {
            hub.Env.Enemy!.Params.SP.Value = 0f;
            return tapper.Presses >= presses + 3 || road.Errors.Count > 0 || BattleRoad.IsResultShown;
        }, BattleRoad.FrameLimit);
        Assert.Equal((layer, place), (hand.Transform.Parent, hand.Transform.GetSiblingIndex()));
        Assert.Empty(road.Errors);
        Assert.True(tapper.Presses >= presses + 3);
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>The game started headless with the common module, and the development stage's battle begun against the stand-in.</summary>
    private BattleRoad Start(HeadlessHost host, out GameDriver driver)
    {
        GameStartup.Start(GameSettings.Load(Path.Combine(AppContext.BaseDirectory, GameSettings.FileName)));
        SceneManager.LoadSceneAsync(CommonModule.SceneName);
        driver = new GameDriver(host);
        var road = new BattleRoad(driver, standIn);
        var watched = driver;
        StandInProcess.StepUntil(watched, () => BattleRoad.Battle?.Manager is not null || road.Errors.Count > 0, maxFrames: 20000);
        return road;
    }

    private static int SkillManagerHands(BattleManager hub) => hub.Skill.Hands.Count;

    private static float X(SkillIconHand place) => ((Engine.UI.RectTransform)place.Transform).AnchoredPosition.X;
}
