using Battle.Controllers;
using Battle.UI;
using Common;
using Engine.Content;
using Engine.UI;
using Game.Tests.Battle;
using TutorialBattle.Phases;

namespace Game.Tests.TutorialBattles;

/// <summary>The skill lectures on the screen: the spotlights of the first lecture, the lecture icon's waits and taps, and the disabled gauge of the battles without cards.</summary>
public sealed class TutorialSkillManagerTests : IDisposable
{
    private BattleRig? rig;

    [Theory]
    [InlineData(BattleType.Tutorial01, true)]
    [InlineData(BattleType.Tutorial02, false)]
    [InlineData(BattleType.Tutorial03, true)]
    [InlineData(BattleType.Tutorial04, true)]
    public void Only_battle_two_hides_the_player_s_disabled_gauge(BattleType type, bool shown)
    {
        rig = TutorialRig.Create(type);

        Assert.Equal(shown, rig.SkillLecture.PlayerDisableGauge!.ActiveSelf);
    }

    [Fact]
    public void The_hand_is_lifted_only_while_lit_the_pointer_stands_on_its_first_card_lit_and_waiting_and_each_tap_is_taken_once()
    {
        var battle = rig = TutorialRig.Create(BattleType.Tutorial02);
        using var layoutFile = Prefab.FromText("layout", """
            rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
            components:
              - Battle.UI.UILayout: {skillParent: ".", skillIconDirector: "Before:Battle.UI.SkillIconDirector", header: "Header:Battle.UI.Header"}
            children:
              - name: Before
                prefab: Battle/UI/SkillHand.prefab.yaml
                rect: {sizeDelta: [0, 0]}
              - name: After
                rect: {sizeDelta: [0, 0]}
              - name: Header
                prefab: Battle/UI/BattleHeader.prefab.yaml
            """);
        var layout = layoutFile.Instantiate(battle.Scene.Transform).GetComponent<UILayout>()!;
        // The hand dealt as the battle's interface deals it, its first card lowest in the column.
        layout.SkillIconDirector!.Initialize(battle.Hub);
        var hand = layout.SkillIconDirector.Transform;
        var lecture = battle.SkillLecture;
        var icon = lecture.SkillIcon!;
        var pointer = lecture.Attention!;
        var spot = lecture.AttentionPosition.X;
        var talks = new List<IDisposable>();
        battle.Phases.AddObserver<ITalkDemoPhase>(phase => phase.TalkDemoTask.AddAction(talks.Add));
        battle.Player.Params.SP.Value = battle.Player.Params.SP.MaxValue;
        int Taps() => battle.Sound.Played.Count(id => id == SkillManager.TapSoundID);

        battle.Tutorial().BeginPhase(new TutorialLectureSkillPhase());
        battle.Step();
        var handLit = (hand.Parent == lecture.Transform, new System.Numerics.Vector2(pointer.Transform.Position.X, pointer.Transform.Position.Y), lecture.NonAttentionBlackCover!.ActiveSelf, pointer.GameObject.ActiveSelf);
        var firstCard = layout.SkillIconDirector.SkillIcons[0].GameObject.RectTransform!.WorldCenter;
        talks[0].Dispose();
        battle.Step();
        var gaugeLit = (hand.Parent == layout.Transform, hand.GetSiblingIndex(), lecture.GaugeParent!.ActiveSelf, lecture.NonAttentionBlackCover.ActiveSelf);
        talks[1].Dispose();
        battle.StepUntil(() => talks.Count == 3);
        talks[2].Dispose();
        battle.Step();
        var waiting = (icon.GameObject.ActiveSelf, lecture.BlackCover!.ActiveSelf, pointer.Transform.Position.X, icon.Card?.Index);
        var waitingCard = layout.SkillIconDirector.SkillIcons[0].GameObject.RectTransform!.WorldCenter.X;
        icon.OnPointerDown(new PointerEventData());
        battle.Step();
        var firstTap = (Taps(), icon.GameObject.ActiveSelf, pointer.GameObject.ActiveSelf, lecture.BlackCover.ActiveSelf);

        // The script plays the card and the enemy's turn, whose talk is let go, then the rob-turn lecture waits again.
        battle.StepUntil(() => talks.Count == 4, limit: 3000);
        talks[3].Dispose();
        battle.StepUntil(() => talks.Count == 5, limit: 6000);
        talks[4].Dispose();
        battle.StepUntil(() => icon.GameObject.ActiveSelf, limit: 600);
        var secondCard = icon.Card?.Index;
        icon.OnPointerDown(new PointerEventData());
        battle.Step();
        icon.OnPointerDown(new PointerEventData());

        // The fingertip on the hand's first card, the lowest of the column.
        Assert.Equal((true, firstCard, true, true), handLit);
        Assert.NotEqual(spot, firstCard.X);
        Assert.Equal((true, 0, true, true), gaugeLit);
        Assert.Equal((true, true, waitingCard, 0), waiting);
        // The icon's sound and the request's.
        Assert.Equal((2, false, false, false), firstTap);
        Assert.Equal(4, secondCard);
        // One more tap taken: its two sounds; the tap after it finds no wait.
        Assert.Equal(4, Taps());
        Assert.Equal(0, icon.OnTapIcon.ListenerCount);
    }

    public void Dispose() => rig?.Dispose();
}
