/*
 * Plays real skill phases with the shipped cut-in prefab and checks the order and length of what
 * the player sees and hears. Rig builds the battle and places the director, a test may then set an
 * enemy counter, and Run plays the phase while a CutinTimeline records named events. Assertions
 * read times and states from that record, so they depend on its event names, such as "show pose"
 * or "state" followed by an animator state. Rig has to come before Run, which takes the battle
 * from a field that Rig fills. A few tests skip the timeline and call the director directly.
 */
using Battle.Data;
using Battle.Phases;
using Battle.Practice;
using Battle.UI;
using Common;
using Common.Data;
using Data.Master;
using Game.Tests.Battle;
using Game.Tests.BattleScene.Header;
using Sound.Data;

namespace Game.Tests.BattleScene.Cutin;

/// <summary>
/// The shipped cut-in prefab over a headless battle whose skill phases run for real: how long each step holds the
/// phase (the pose waits and the states' lengths), what shows and sounds when, and the roads of a counter, a draw,
/// cut-ins switched off and PVP. Times are read from the battle's clock, one frame (1/60 s) either way.
/// </summary>
public sealed class SkillCutinTests : IDisposable
{
    /// <summary>
    /// One frame of sampling error plus a millisecond for float rounding, about 0.0177 seconds
    /// either way.
    /// </summary>
    private const float Tolerance = CutinTimeline.Frame + 0.001f;

    /// <summary>
    /// Filled by Rig and null until then, which is why Dispose checks for null and Run demands a
    /// value.
    /// </summary>
    private BattleRig? battle;
    private HudPieces? pieces;

    public static TheoryData<SkillRarityType, float, string, bool> Rarities => new()
    {
        // rarity, seconds the pose words stand, the single cut-in's state, line art shown
        { SkillRarityType.N, 2.5f, "CutinVsStartN", false },
        { SkillRarityType.R, 2.5f, "CutinVsStartR", false },
        { SkillRarityType.SR, 2.4f, "CutinVsStartSR", true },
        { SkillRarityType.SSR, 3.3f, "CutinVsStartSSR", true },
    };

    [Theory]
    [MemberData(nameof(Rarities))]
    public void An_uncountered_card_poses_for_its_wait_or_its_line_art_then_sweeps_with_a_word_and_hides_while_the_cover_stays(SkillRarityType rarity, float pose, string state, bool lineArt)
    {
        var (director, _) = Rig();
        // No card is requested for the enemy, so the phase runs without a counter.
        var timeline = Run(playerFirst: true, Card(3, rarity));

        // For N and R this is a plain wait of 2.5 seconds; SR and SSR, which show line art, hold
        // the pose for 2.4 and 3.3.
        Assert.InRange(timeline.Between("show pose", "hide pose"), pose - Tolerance, pose + Tolerance);
        Assert.Equal(lineArt, timeline.Has("show line art"));
        Assert.Equal(rarity == SkillRarityType.SSR, timeline.Has("show second line"));
        if (lineArt)
        {
            Assert.InRange(timeline.Between("show line art", "sound " + SoundIDWork.SESkillHighRarityCutin1), 1.1f - Tolerance, 1.1f + Tolerance);
        }
        Assert.Equal(rarity == SkillRarityType.SSR, timeline.Has("sound " + SoundIDWork.SESkillHighRarityCutin2));
        if (rarity == SkillRarityType.SSR)
        {
            // Measured from the same start as the first sound, so the second follows it by 1.1
            // seconds.
            Assert.InRange(timeline.Between("show line art", "sound " + SoundIDWork.SESkillHighRarityCutin2), 2.2f - Tolerance, 2.2f + Tolerance);
        }
        // The single cut-in holds the phase exactly its state's length, with a word and the attack sound; then it hides.
        var length = director.CutinAnimator!.StateLength(state);
        Assert.InRange(timeline.Between("state " + state, "hide cut-in"), length - Tolerance, length + Tolerance);
        Assert.True(timeline.At("show letter") >= timeline.At("state " + state));
        Assert.True(timeline.At("sound " + SoundIDWork.SESkillCutinAttack) >= timeline.At("state " + state));
        // Events of one frame carry the same time, so the comparisons allow equality: the cover is
        // up no later than the cut-in and goes no earlier than the end of all cut-ins.
        Assert.True(timeline.At("show cover") <= timeline.At("state " + state));
        Assert.True(timeline.At("hide cover") >= timeline.At("end cut-ins"));
        // The impact belongs to the versus cut-in, so its absence shows that none was played.
        Assert.False(timeline.Has("state " + SkillCutinDirector.CutinBattleImpact));
        // Each pose sounds this once, so a lone opening card gives exactly 1 and a countered one
        // 2.
        Assert.Equal(1, timeline.Events.Count(e => e.What == "sound " + SoundIDWork.SESkillPremotion));
    }

    /// <summary>
    /// An N or R counter poses for 2.0 seconds against 2.5 as an opening card; SR keeps 2.4 in both
    /// roles.
    /// </summary>
    [Theory]
    [InlineData(SkillRarityType.N, 2.0f)]
    [InlineData(SkillRarityType.R, 2.0f)]
    [InlineData(SkillRarityType.SR, 2.4f)]
    public void A_counter_poses_for_its_own_wait_and_the_versus_cut_in_plays_the_counter_s_start_the_impact_the_clash_and_the_outcome(SkillRarityType rarity, float counterPose)
    {
        var (director, rig) = Rig();
        // The counter is a buff and the opening card an attack, so the sound at the counter's
        // start tells which card's type chose it.
        var counter = Card(5, rarity, SkillType.Buff);
        rig.Env.EnemyAI!.Requested = counter;

        var timeline = Run(playerFirst: true, Card(2, SkillRarityType.N));

        // The clash's own moments: the phase after it may open with a pose of its own.
        var clash = timeline.Events.TakeWhile(e => e.What != "end phase").ToList();
        // The clash holds two poses, the opening card's and then the counter's, so the last show
        // and the last hide belong to the counter.
        var counterPoseShown = clash.Where(e => e.What == "show pose").Select(e => e.Time).Last();
        var counterPoseHidden = clash.Where(e => e.What == "hide pose").Select(e => e.Time).Last();
        Assert.InRange(counterPoseHidden - counterPoseShown, counterPose - Tolerance, counterPose + Tolerance);
        Assert.Equal(2, clash.Count(e => e.What == "sound " + SoundIDWork.SESkillPremotion));
        // No word with a counter; the single cut-in stays up under the counter's pose.
        Assert.False(timeline.Has("show letter"));
        var start = SkillCutinDirector.GetCutinAnimationName(counter);
        // Cuts the six characters of "state " from each event, leaving the bare animator state
        // names in order of play.
        var states = timeline.Events.Where(e => e.What.StartsWith("state ", StringComparison.Ordinal)).Select(e => e.What[6..]).ToList();
        // The counter costs 5 against the opening card's 2 and wins, so the last state is the
        // enemy's victory, named by the counter's rarity.
        Assert.Equal(["CutinVsStartN", start, SkillCutinDirector.CutinBattleImpact, SkillCutinDirector.CutinBattleOut, "CutinVsResultEnemyWin" + rarity], states);
        // The counter's start sounds with the opening card's type (attack), then the crash 0.1 s after the impact.
        var attackSounds = timeline.Events.Where(e => e.What == "sound " + SoundIDWork.SESkillCutinAttack).ToList();
        // One attack sound comes from the single cut-in and one from the counter's start; a sound
        // chosen by the counter's own type would leave one attack and one buff.
        Assert.Equal(2, attackSounds.Count);
        Assert.DoesNotContain(timeline.Events, e => e.What == "sound " + SoundIDWork.SESkillCutinBuff);
        Assert.InRange(timeline.Between("state " + SkillCutinDirector.CutinBattleImpact, "sound " + SoundIDWork.SESkillBattleStart), 0.1f - Tolerance, 0.1f + Tolerance);
        Assert.True(timeline.At("sound " + SoundIDWork.SESkillBattleLose) >= timeline.At("state CutinVsResultEnemyWin" + rarity));
        Assert.False(timeline.Has("sound " + SoundIDWork.SESkillBattleWin));
        // After the impact the player's pair shows the player's card, the enemy's the counter.
        Assert.True(timeline.At("end cut-ins") >= timeline.At("state CutinVsResultEnemyWin" + rarity) + director.CutinAnimator!.StateLength("CutinVsResultEnemyWin" + rarity) - Tolerance);
    }

    [Fact]
    public void A_draw_ends_the_versus_cut_in_with_the_draw_state_and_no_outcome_sound()
    {
        var (_, rig) = Rig();
        // Both cards cost 3 but differ in rarity, so the draw also shows that rarity does not
        // break a tie.
        rig.Env.EnemyAI!.Requested = Card(3, SkillRarityType.N);

        var timeline = Run(playerFirst: true, Card(3, SkillRarityType.R));

        Assert.True(timeline.Has("state " + SkillCutinDirector.CutinDrawAnimationName));
        Assert.False(timeline.Has("sound " + SoundIDWork.SESkillBattleWin));
        Assert.False(timeline.Has("sound " + SoundIDWork.SESkillBattleLose));
    }

    /// <summary>
    /// The PVP case has the option off and still expects the cut-ins, so the battle type overrides
    /// the player's choice there.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Story, false, false)]
    [InlineData(BattleType.Story, true, true)]
    [InlineData(BattleType.PVP, false, true)]
    public void Cut_ins_switched_off_outside_PVP_skip_the_single_cut_in_and_the_counter_s_start_yet_the_versus_still_plays(BattleType type, bool option, bool plays)
    {
        var (director, rig) = Rig(type, option);
        rig.Env.EnemyAI!.Requested = Card(5, SkillRarityType.N);

        var timeline = Run(playerFirst: true, Card(2, SkillRarityType.N));

        Assert.Equal(plays, director.IsCutinOn);
        var states = timeline.Events.Where(e => e.What.StartsWith("state ", StringComparison.Ordinal)).Select(e => e.What[6..]).ToList();
        // Both cards are N, so the same state is expected twice in a row. The timeline notices the
        // second start because the state's time goes back.
        var start = plays ? new[] { "CutinVsStartN", "CutinVsStartN" } : [];
        Assert.Equal([.. start, SkillCutinDirector.CutinBattleImpact, SkillCutinDirector.CutinBattleOut, "CutinVsResultEnemyWinN"], states);
    }

    [Fact]
    public void An_enemy_card_stands_its_pose_words_at_the_right_and_shows_its_cost_while_the_player_sees_costs_until_the_cut_in()
    {
        var (director, rig) = Rig();
        rig.Player.Params.Status.CostOpen.Add(1f, 3);
        var opening = Card(7, SkillRarityType.N);
        // Built here instead of through Run, because the action below has to join the cut-in slot
        // before the phase begins.
        var phase = new SkillPhase(isByPlayer: false, opening);
        var placed = System.Numerics.Vector3.Zero;
        var costShown = "";
        // Place and cost picture are read as the cut-in slot opens, after the pose has been set
        // up. The token is then released so that the phase goes on.
        phase.CutinTask.AddAction(token =>
        {
            placed = director.PoseTextAnimator!.Transform.LocalPosition;
            costShown = director.CostView!.CostImage!.Sprite!.Name;
            token.Dispose();
        });
        var timeline = new CutinTimeline(rig, director, phase);
        rig.Controller.BeginPhase(phase);
        timeline.StepToEnd();

        Assert.Equal(SkillCutinDirector.RightPosition, placed);
        Assert.Equal("BattleUI/Skill/Digit_7.png", costShown);
        Assert.True(timeline.At("show cost") < timeline.At("state CutinVsStartN"));
        // The cost must vanish in the frame in which the cut-in starts or the one before it, and
        // not later.
        Assert.InRange(timeline.At("hide cost"), timeline.At("state CutinVsStartN") - Tolerance, timeline.At("state CutinVsStartN"));
    }

    [Fact]
    public void Pose_words_are_drawn_from_the_fighter_s_lines_of_the_pose_s_kind()
    {
        var (director, rig) = Rig();
        // With a single line left for each kind, the draw can have only one result, which makes
        // the words predictable.
        rig.Player.SkillWordList.Clear();
        rig.Player.SkillWordList.Add(new SkillWordsMaster { No = 1, IsCounter = true, WordsFirst = "返し", WordsLast = "技" });
        rig.Player.SkillWordList.Add(new SkillWordsMaster { No = 2, IsCounter = false, WordsFirst = "いくぞ", WordsLast = "必殺！" });

        director.PlayPoseText(rig.Player, isCounter: false);
        Assert.Equal(("いくぞ", "必殺！"), (director.PoseTextFirst!.Content, director.PoseTextLast!.Content));
        director.PlayPoseText(rig.Player, isCounter: true);
        Assert.Equal(("返し", "技"), (director.PoseTextFirst.Content, director.PoseTextLast.Content));
        // With no lines to draw from, the call leaves the previous words standing, here the
        // counter's pair although an opening pose was asked for, and the pose animation still
        // plays.
        rig.Player.SkillWordList.Clear();
        director.PlayPoseText(rig.Player, isCounter: false);
        Assert.Equal(("返し", "技"), (director.PoseTextFirst.Content, director.PoseTextLast.Content));
        Assert.Equal(SkillCutinDirector.PoseTextAnimationName, director.PoseTextAnimator!.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void A_picture_the_battle_did_not_load_is_left_undrawn_rather_than_shown_as_a_white_box()
    {
        var (director, rig) = Rig();
        // The ID has to match the card below, whose ID is 900 plus its cost of 5. Only the first
        // line art is named, so the second has no picture to find.
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = 905, Rarity = (int)SkillRarityType.SSR, ImageID = "905", HighRarityCutinID1 = "905_1" });
        // Two by two pixels at four bytes each need the 16 bytes given.
        var lineArt = new Engine.Drawing.Texture(2, 2, new byte[16]) { Name = "905_1" };
        // The key comes from the same path helper that turns an image ID into a loading path, so
        // the entry is stored under the name a lookup would use.
        rig.Assets.Loaded[Orvik.AssetManagement.AssetPathGetting.GetHighRaritySkillCutin("905_1")] = lineArt;
        var card = Card(5, SkillRarityType.SSR);

        // The first line art is loaded; the second is named by nobody, and the card's own cut-in and name were never loaded.
        var timeline = Run(playerFirst: true, card);

        Assert.Equal((lineArt, true), (director.HighRarityCutinImage1!.Texture, director.HighRarityCutinImage1.Enabled));
        Assert.True(timeline.Has("state " + SkillCutinDirector.CutinAnimationNameSSR));
        // Covers the second line art and each raw image beneath the cut-in picture's parent,
        // inactive ones included. An image passes when it is disabled or has a texture; enabled
        // without a texture fails.
        Assert.All(
            [director.HighRarityCutinImage2!, .. director.CutinImage!.Transform.Parent!.GameObject.GetComponentsInChildren<Engine.UI.RawImage>(true)],
            image => Assert.False(image.Enabled && image.Texture is null, $"{image.Name} would draw a white box"));
    }

    /// <summary>
    /// The last case casts 9, a rarity outside the named ones, and expects the N states and no line
    /// art.
    /// </summary>
    [Theory]
    [InlineData(SkillRarityType.N, "CutinVsStartN", "CutinVsResultPlayerWinN", "")]
    [InlineData(SkillRarityType.R, "CutinVsStartR", "CutinVsResultPlayerWinR", "")]
    [InlineData(SkillRarityType.SR, "CutinVsStartSR", "CutinVsResultPlayerWinSR", "OneLineSR")]
    [InlineData(SkillRarityType.SSR, "CutinVsStartSSR", "CutinVsResultPlayerWinSSR", "TwoLineSSR")]
    [InlineData((SkillRarityType)9, "CutinVsStartN", "CutinVsResultPlayerWinN", "")]
    public void States_are_named_by_rarity_and_an_unknown_rarity_starts_as_N(SkillRarityType rarity, string start, string won, string lineArt)
    {
        Rig();
        var card = Card(1, rarity);

        Assert.Equal(start, SkillCutinDirector.GetCutinAnimationName(card));
        Assert.Equal(won, SkillCutinDirector.GetCutinResultAnimationName(card, isPlayerWin: true));
        // The enemy's state name differs from the player's only in the winner's part, so it is
        // derived from the expected name instead of being listed again.
        Assert.Equal(won.Replace("PlayerWin", "EnemyWin", StringComparison.Ordinal), SkillCutinDirector.GetCutinResultAnimationName(card, isPlayerWin: false));
        Assert.Equal(lineArt, SkillCutinDirector.GetHighRarityCutinAnimationName(card));
    }

    /// <summary>
    /// Pieces are released before the battle they were placed in; either may still be null if Rig
    /// failed halfway.
    /// </summary>
    public void Dispose()
    {
        pieces?.Dispose();
        battle?.Dispose();
    }

    /// <summary>
    /// The ID is 900 plus the cost, so a cost of 5 gives 905 and two cards of equal cost share an
    /// ID. Rarity and type are written to the wire data before the card is built from it.
    /// </summary>
    private static CardData Card(int cost, SkillRarityType rarity, SkillType type = SkillType.Attack)
    {
        var wire = SkillCards.Wire(900 + cost, cost, SkillAttributeType.None, SkillBlowType.Normal);
        wire.rarity = (int)rarity;
        wire.type = (int)type;
        return new CardData(wire, 0);
    }

    /// <summary>
    /// Call this once per test: a second call would overwrite both fields, and Dispose would no
    /// longer reach the first battle. The cut-in option and the deck are set in the prepare
    /// callback, and the director is placed last, when both fighters have their SP.
    /// </summary>
    private (SkillCutinDirector Director, BattleRig Battle) Rig(BattleType type = BattleType.Story, bool cutinOption = true)
    {
        battle = new BattleRig(battle: type, prepare: env =>
        {
            env.Option.IsCutinActive = cutinOption;
            env.Deck.Parse(new PracticeFighterData { DeckData = [.. Enumerable.Repeat(new PracticeSkillData { SkillID = 103, Level = 1 }, 5)] });
        });
        battle.Player.Params.SP.Value = 800f;
        battle.Enemy.Params.SP.Value = 800f;
        pieces = new HudPieces(battle);
        return (pieces.Place<SkillCutinDirector>("UI/SkillCutin.prefab.yaml"), battle);
    }

    /// <summary>
    /// Needs Rig first. The timeline is created right before BeginPhase because it takes its zero
    /// time on creation and has to hear the phase's own events. StepToEnd fails the test if the
    /// phase has not ended within 2400 steps.
    /// </summary>
    private CutinTimeline Run(bool playerFirst, CardData opening)
    {
        var rig = battle!;
        var director = rig.Scene.GameObject.GetComponentInChildren<SkillCutinDirector>()!;
        var phase = new SkillPhase(playerFirst, opening);
        var timeline = new CutinTimeline(rig, director, phase);
        rig.Controller.BeginPhase(phase);
        timeline.StepToEnd();
        return timeline;
    }
}
