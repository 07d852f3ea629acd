/*
 * Takes the player's hand through a battle's moments and checks each place's position, size and
 * visibility along with its card's shadow, glow and sound. Hand() sets the prefab up and lets its
 * places watch a fake start phase, whose events the tests raise in order: OnEndUIFadeIn, then
 * OnStartTextEffect. From there the tests write the player's SP and step frames, and Path and
 * Steps turn the motion into distances per frame. Presses go through the icon's own touch, request
 * and release methods, and the cut-in test runs the clash's task by hand.
 */
using Battle.Controllers;
using Battle.Interface;
using Battle.Practice;
using Battle.UI;
using Common;
using Engine.UI;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Skill;

/// <summary>
/// The player's hand on the shipped prefab over a headless battle whose deck is five cards of cost 3 (300 points):
/// which battles show it, how its places come in, rise, glow and sink, and how the cards follow the gauge.
/// </summary>
public sealed class SkillHandTests : IDisposable
{
    /// <summary>
    /// All five cards are alike, so no test depends on which four of them are dealt.
    /// </summary>
    private readonly BattleRig battle = new(prepare: env => env.Deck.Parse(new PracticeFighterData
    {
        DeckData = [.. Enumerable.Repeat(new PracticeSkillData { SkillID = 103, Level = 1 }, 5)],
    }));

    private readonly SkillViews views = new();
    private readonly StartMoments start = new();

    [Theory]
    [InlineData(BattleType.Tutorial01, false)]
    [InlineData(BattleType.Tutorial03, false)]
    [InlineData(BattleType.Tutorial04, false)]
    [InlineData(BattleType.Tutorial02, true)]
    [InlineData(BattleType.Story, true)]
    public void The_tutorial_battles_without_cards_show_no_hand_and_make_no_card(BattleType type, bool shown)
    {
        // Set before Hand(), which is where the director decides whether to show itself and make
        // its four cards.
        battle.Env.Stage.ShareData.BattleType = type;

        var hand = Hand();

        Assert.Equal(shown, hand.GameObject.ActiveSelf);
        Assert.Equal(shown ? 4 : 0, hand.SkillIcons.Count);
    }

    [Fact]
    public void The_places_stay_hidden_until_the_interface_has_faded_in_then_wait_off_the_screen_and_slide_to_rest()
    {
        // With no points no card is in reach, so the places stop at rest without rising, glowing
        // or sounding.
        battle.Player.Params.SP.Value = 0f;
        var hand = Hand();
        Assert.All(hand.SkillIconHands, place => Assert.False(place.GameObject.ActiveSelf));

        start.OnEndUIFadeIn.Invoke();
        // The end of the fade-in only shows the places, 230 to the left of rest; the slide waits
        // for OnStartTextEffect.
        Assert.All(hand.SkillIconHands, place => Assert.Equal(place.LeftPosX - 230f, X(place)));
        start.OnStartTextEffect.Invoke();
        battle.Step(30);

        Assert.All(hand.SkillIconHands, place => Assert.Equal(place.LeftPosX, X(place)));
        Assert.All(hand.SkillIcons, icon => Assert.False(icon.IsFullEffectShown));
        Assert.Empty(battle.Sound.Played);
    }

    [Fact]
    public void A_card_in_reach_while_coming_in_rises_at_1200_past_its_rest_then_glows_once_and_sinks_at_600_when_out_of_reach()
    {
        var hand = Hand();
        var place = hand.SkillIconHands[1];
        // Exactly the price of a card, so every card is in reach before the slide begins.
        battle.Player.Params.SP.Value = 300f;
        start.OnEndUIFadeIn.Invoke();
        start.OnStartTextEffect.Invoke();

        var path = Path(place, 16);

        // At 60 frames a second, 1200 a second is 20 a frame. The way from 230 left of rest to
        // 37.5 past it is 267.5, or 13 full steps and a shorter last one. The check leaves out the
        // first frame and that last step.
        Assert.All(Steps(path).Skip(1).Take(12), step => Assert.Equal(20f, step, 3));
        Assert.Equal(place.LeftPosX + 37.5f, path[^1], 3);
        Assert.True(hand.SkillIcons[1].IsFullEffectShown);
        // One sound for each of the four cards, as all of them cost 300 and come into reach
        // together.
        Assert.Equal(4, battle.Sound.Played.Count(id => id == SkillIcon.FullSoundID));

        // One point short of the price is enough to put the card out of reach.
        battle.Player.Params.SP.Value = 299f;
        // The 37.5 risen is undone at 600 a second, 10 a frame: three full steps, then the
        // remaining 7.5.
        var sinking = Path(place, 6);
        Assert.False(hand.SkillIcons[1].IsFullEffectShown);
        // The frame that sees the points turns back and drops the glow; then 10 a frame down to rest.
        Assert.Equal([0f, -10f, -10f, -10f, -7.5f, 0f], Steps(sinking));
        Assert.Equal(place.LeftPosX, X(place), 3);
        Assert.Equal(4, battle.Sound.Played.Count(id => id == SkillIcon.FullSoundID));
    }

    /// <summary>
    /// The shadow is the missing part of the price of 300: 150 points leave half, and 450 leave 0
    /// rather than a negative fill. The art carries a material while it is dimmed and none once the
    /// card can be paid.
    /// </summary>
    [Fact]
    public void The_shadow_covers_the_part_of_the_cost_not_charged_and_the_art_dims_while_the_gauge_falls_short()
    {
        var hand = Hand();
        var icon = hand.SkillIcons[0];
        battle.Player.Params.SP.Value = 0f;
        // The 30 frames let the shadow settle after the points change.
        battle.Step(30);
        Assert.Equal(1f, icon.ChargeShadow!.FillAmount, 4);

        battle.Player.Params.SP.Value = 150f;
        battle.Step(30);
        Assert.Equal(0.5f, icon.ChargeShadow.FillAmount, 4);
        Assert.NotNull(icon.CutinImage!.Material);

        battle.Player.Params.SP.Value = 450f;
        battle.Step(30);
        Assert.Equal(0f, icon.ChargeShadow.FillAmount, 4);
        Assert.Null(icon.CutinImage.Material);
    }

    [Fact]
    public void A_press_enlarges_the_card_shows_what_it_spends_and_a_refused_play_gives_it_back_its_size()
    {
        var hand = Hand();
        var icon = hand.SkillIcons[2];
        var place = hand.SkillIconHands[2];
        var use = hand.GameObject.GetComponentInChildren<SkillUseGauge>(includeInactive: true)!;

        icon.OnIconTouchAction();
        Assert.Equal(1.2f, place.Transform.LocalScale.X);
        // The pressed place becomes the last child, so that it is drawn over its neighbours.
        Assert.Equal(place.Transform.Parent!.ChildCount - 1, place.Transform.GetSiblingIndex());
        Assert.True(use.UseGauge!.GameObject.ActiveSelf);
        // The cost of 3 is 300 points, measured against the fighter's own maximum.
        Assert.Equal(3f * 100f / battle.Player.Params.SP.MaxValue, use.UseGauge.FillAmount, 4);

        // No attack phase has been begun in this test, and the request is refused: Requested stays
        // null and the release restores the size.
        icon.CallSkillRequest();
        icon.OnIconReleaseAction();

        Assert.Null(battle.Hub.Skill.Requested);
        Assert.Equal(1f, place.Transform.LocalScale.X);
        Assert.False(use.UseGauge.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_played_card_is_dealt_again_and_the_hand_goes_with_the_cut_in_and_comes_back_after_it()
    {
        var hand = Hand();
        start.OnEndUIFadeIn.Invoke();
        // Full points and a running attack phase are set up so that the request below is accepted.
        battle.Player.Params.SP.Value = battle.Player.Params.SP.MaxValue;
        var attack = new HeldAttack();
        battle.Controller.BeginPhase(attack);
        battle.Step();
        var icon = hand.SkillIcons[0];
        icon.OnIconTouchAction();
        icon.CallSkillRequest();
        Assert.Same(battle.Hub.Skill.Hands[0], battle.Hub.Skill.Requested);
        // An accepted card stays enlarged until the cut-in is over, unlike a refused one.
        Assert.Equal(1.2f, hand.SkillIconHands[0].Transform.LocalScale.X);

        var clash = new HeldSkill(playerFirst: true, battle.Hub.Skill.Requested);
        hand.SkillPhaseObserver(clash);
        // Added after the hand has observed the phase, so this looks at the hand from inside the
        // cut-in. Disposing the token reports the action as done and lets the task end.
        clash.CutinTask.AddAction(token =>
        {
            Assert.False(hand.GameObject.ActiveSelf);
            token.Dispose();
        });
        var cutin = clash.CutinTask.Start();
        // Runs the cut-in task to its end without stepping the battle.
        while (cutin.MoveNext())
        {
        }
        clash.OnEndCutin.Invoke();

        Assert.True(hand.GameObject.ActiveSelf);
        Assert.Equal(1f, hand.SkillIconHands[0].Transform.LocalScale.X);
        // Spending the first card changes the hand, and the icons must then show the same card
        // indices in the same order.
        battle.Hub.Skill.UseCard(battle.Hub.Skill.Hands[0]);
        Assert.Equal(battle.Hub.Skill.Hands.Select(card => card.Index), hand.SkillIcons.Select(shown => shown.Card!.Index));
    }

    public void Dispose()
    {
        views.Dispose();
        battle.Dispose();
    }

    /// <summary>
    /// The anchored position is the one that LeftPosX is compared with, relative to the parent and
    /// not to the world.
    /// </summary>
    private static float X(SkillIconHand place) => ((RectTransform)place.Transform).AnchoredPosition.X;

    /// <summary>
    /// Gives one value fewer than the path has: positions 0, 20, 40 become 20, 20.
    /// </summary>
    private static List<float> Steps(List<float> path) => [.. path.Zip(path.Skip(1), static (a, b) => b - a)];

    /// <summary>The hand initialised as the hub would, its places following the fake start phase.</summary>
    private SkillIconDirector Hand()
    {
        var hand = views.Place<SkillIconDirector>("SkillHand.prefab.yaml");
        hand.GameObject.GetComponentInChildren<SkillUseGauge>(includeInactive: true)!.Initialize(battle.Hub);
        hand.Initialize(battle.Hub);
        // Places without a card are left out, so in the tutorial battles that deal none nothing
        // follows the start phase.
        foreach (var place in hand.SkillIconHands.Where(place => place.SkillIcon is not null))
        {
            place.StartPhaseObserver(start);
        }
        return hand;
    }

    private List<float> Path(SkillIconHand place, int frames)
    {
        // The position before the first frame is included, so a path of 6 frames holds 7 positions
        // and yields 6 steps.
        var path = new List<float> { X(place) };
        for (var i = 0; i < frames; i++)
        {
            battle.Step();
            path.Add(X(place));
        }
        return path;
    }

    /// <summary>The start phase's moments, raised by the test.</summary>
    private sealed class StartMoments : IStartPhase
    {
        /// <summary>
        /// The tests raise only OnEndUIFadeIn and OnStartTextEffect; the tasks and OnStartUIFadeIn
        /// are there because IStartPhase requires them.
        /// </summary>
        public MutableTask BossCameraTask { get; } = new();

        public MutableTask UIFadeInTask { get; } = new();

        public MutableTask StartEffectTask { get; } = new();

        public UIEvent OnStartUIFadeIn { get; } = new();

        public UIEvent OnEndUIFadeIn { get; } = new();

        public UIEvent OnStartTextEffect { get; } = new();
    }
}
