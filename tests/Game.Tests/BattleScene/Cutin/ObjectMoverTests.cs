/*
 * Runs one real skill phase for each opening side and watches which parent the moved object has
 * after every frame. A small prefab supplies the home layer and the front layer, and the battle's
 * hub drives the mover once it is initialised. The test needs both the frames spent in front and
 * the final place, since an object that never moved would pass the second check alone.
 */
using Battle.Data;
using Battle.Phases;
using Battle.Practice;
using Battle.UI;
using Common;
using Common.Data;
using Engine.Content;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Cutin;

/// <summary>
/// The object mover over a headless battle whose skill phases run for real: the object stands in the front layer from
/// the enemy's pose words until the cut-ins end, and only when the enemy opened the clash; then it is back in its place.
/// </summary>
public sealed class ObjectMoverTests : IDisposable
{
    private readonly BattleRig battle = new(battle: BattleType.Story, prepare: env =>
        env.Deck.Parse(new PracticeFighterData { DeckData = [.. Enumerable.Repeat(new PracticeSkillData { SkillID = 103, Level = 1 }, 5)] }));

    /// <summary>
    /// Hand sits between two siblings so that its index, 1, proves its place; merely appending it
    /// to Layer on return would give 2.
    /// </summary>
    private readonly Prefab prefab = Prefab.FromText("Movers.prefab.yaml", """
        children:
          - name: Layer
            children:
              - name: Before
              - name: Hand
                components:
                  - Battle.UI.ObjectMover: {defaultLayout: Layer, frontLayout: Front}
              - name: After
          - name: Front
        """);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_object_stands_in_front_from_the_enemy_s_pose_until_the_cut_ins_end_then_back_in_its_place(bool playerFirst, bool lifted)
    {
        var root = prefab.Instantiate(battle.Scene.Transform);
        root.SetActive(true);
        var hand = root.GetComponentInChildren<ObjectMover>()!;
        hand.Initialize(battle.Hub);
        var layer = hand.Transform.Parent!;
        var front = root.Transform.Find("Front")!;
        battle.Player.Params.SP.Value = 800f;
        battle.Enemy.Params.SP.Value = 800f;
        var phase = new SkillPhase(playerFirst, Card());
        var ended = false;
        // The event is raised for other phases too, so only the end of this one counts.
        battle.Hub.Phase.OnEndPhase.AddListener(p => ended |= p == phase);
        var framesInFront = 0;

        battle.Controller.BeginPhase(phase);
        for (var i = 0; !ended; i++)
        {
            // Stops a stuck phase after 2400 steps, which is 40 seconds at 60 frames a second.
            Assert.True(i < 60 * 40, "the skill phase did not end");
            battle.Step();
            framesInFront += hand.Transform.Parent == front ? 1 : 0;
        }

        // Opened by the player, the count must be exactly 0; opened by the enemy, at least one
        // frame is enough.
        Assert.Equal(lifted, framesInFront > 0);
        Assert.Equal((layer, 1), (hand.Transform.Parent, hand.Transform.GetSiblingIndex()));
    }

    public void Dispose()
    {
        // The prefab goes first, as its instance hangs in the battle's scene.
        prefab.Dispose();
        battle.Dispose();
    }

    private static CardData Card()
    {
        var wire = SkillCards.Wire(903, 3, SkillAttributeType.None, SkillBlowType.Normal);
        wire.rarity = (int)SkillRarityType.N;
        return new CardData(wire, 0);
    }
}
