/*
 * Sets the battle record's wall hit count by hand, raises a rush's wall hit or down throw, and
 * watches the drop controller's flying picture and its row of icons. The count chooses the entry
 * of the drop table, so it has to be set before the signal. Rig comes first in each test: it
 * builds the battle with its table, places the shipped drop prefab and begins the rush whose
 * signals the test fires. Frames are then stepped by hand until the picture has flown and its icon
 * is lit.
 */
using Battle.Controllers;
using Battle.Data;
using Common;
using Game.Tests.Battle;
using Game.Tests.BattleScene.Header;

namespace Game.Tests.BattleScene.Effects;

/// <summary>
/// The shipped drop row over a headless battle with a drop table of an item at the first wall hit and a card at the
/// third: which hits drop, which picture flies and which icon lights, the flight's time, a down throw after a wall hit
/// of the same count, a resumed battle's row and a PVP battle.
/// </summary>
public sealed class DropItemTests : IDisposable
{
    private BattleRig? battle;
    private HudPieces? pieces;

    [Fact]
    public void The_first_and_third_wall_hits_drop_an_item_then_a_card_and_the_second_drops_nothing()
    {
        var (drops, rush) = Rig();
        var flown = new List<string?>();

        foreach (var count in new[] { 1, 2, 3 })
        {
            battle!.Env.Record.WallHitCount = count;
            rush.OnHitWall.Invoke(battle.Enemy);
            var shown = false;
            // A second and a half at 60 frames a second lets one drop finish before the next hit.
            // The shown flag keeps the picture's name only from the first frame it is seen, so
            // each hit adds one name at most.
            for (var frame = 0; frame < 90; frame++)
            {
                battle.Step();
                if (drops.ItemEffect!.GameObject.ActiveSelf && !shown)
                {
                    shown = true;
                    flown.Add(drops.ItemEffect.Image!.Sprite?.Name);
                }
            }
        }

        Assert.Equal(["BattleUI/Cutin/DropItem.png", "BattleUI/Cutin/DropSkill.png"], flown);
        // Two icons for three hits: a count without an entry takes no place in the row.
        Assert.Equal([("BattleUI/Cutin/DropIconItem.png", true), ("BattleUI/Cutin/DropIconSkill.png", true)], Icons(drops));
    }

    [Fact]
    public void The_enemy_s_blow_into_the_player_never_drops()
    {
        var (drops, rush) = Rig();
        battle!.Env.Record.WallHitCount = 1;

        // The argument is the fighter who hits the wall. Count 1 does have an entry, so nothing
        // drops only because it is the player.
        rush.OnHitWall.Invoke(battle.Player);
        battle.Step(60);

        Assert.Empty(drops.IconDirector!.Icons);
        Assert.False(drops.ItemEffect!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_down_throw_drops_its_count_s_entry_only_when_the_wall_hit_of_that_count_did_not()
    {
        var (drops, rush) = Rig();
        battle!.Env.Record.WallHitCount = 1;
        rush.OnHitWall.Invoke(battle.Enemy);
        // Lets the first drop land, so that a picture seen after the throw could only be a second
        // drop.
        battle.Step(90);

        rush.OnDownThrowMotion.Invoke(MotionType.Throw);
        battle.Step(20);
        Assert.False(drops.ItemEffect!.GameObject.ActiveSelf);
        Assert.Single(drops.IconDirector!.Icons);

        // No wall hit was raised for count 3, so this time the throw itself brings the entry.
        battle.Env.Record.WallHitCount = 3;
        rush.OnDownThrowMotion.Invoke(MotionType.Throw);
        battle.Step(20);
        Assert.True(drops.ItemEffect.GameObject.ActiveSelf);
        battle.Step(120);
        Assert.Equal([("BattleUI/Cutin/DropIconItem.png", true), ("BattleUI/Cutin/DropIconSkill.png", true)], Icons(drops));
    }

    [Fact]
    public void The_picture_flies_to_its_icon_in_a_third_of_a_second_at_constant_speed_and_the_icon_lights_on_arrival()
    {
        var (drops, rush) = Rig();
        battle!.Env.Record.WallHitCount = 1;
        rush.OnHitWall.Invoke(battle.Enemy);
        var effect = drops.ItemEffect!;
        // Waits for the move animation, so whatever plays before it is not counted as flight time.
        battle.StepUntil(() => effect.Animator!.GetCurrentAnimatorStateInfo(0).Name == DropItemEffect.MoveAnimationName);
        var icon = drops.IconDirector!.Icons[0];
        var target = icon.Transform.Position;
        var steps = new List<float>();
        var before = effect.Transform.Position;
        var frames = 0;
        while (effect.GameObject.ActiveSelf)
        {
            Assert.False(icon.Image!.Enabled);
            battle.Step();
            frames++;
            steps.Add(System.Numerics.Vector3.Distance(before, effect.Transform.Position));
            before = effect.Transform.Position;
        }

        // A third of a second is 20 frames at 60 a second; one more is allowed for rounding.
        Assert.InRange(frames, 20, 21);
        Assert.Equal(target.X, before.X, 3);
        Assert.Equal(target.Y, before.Y, 3);
        // The last step may be cut short by the arrival, so only the first 19 are compared with
        // one another.
        Assert.All(steps.Take(19), step => Assert.Equal(steps[0], step, 3));
        Assert.True(icon.Image!.Enabled);
    }

    [Fact]
    public void A_battle_resumed_after_three_wall_hits_shows_both_icons_at_once_the_card_last()
    {
        var (drops, _) = Rig();
        battle!.Env.Record.WallHitCount = 3;

        // No rush signal is raised: the row is rebuilt from the count alone, and no picture flies.
        battle.Hub.OnLoadedInterruptData.Invoke();

        Assert.Equal([("BattleUI/Cutin/DropIconItem.png", true), ("BattleUI/Cutin/DropIconSkill.png", true)], Icons(drops));
        Assert.False(drops.ItemEffect!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_PVP_battle_never_drops_and_its_resume_builds_no_row()
    {
        var (drops, rush) = Rig(BattleType.PVP);
        battle!.Env.Record.WallHitCount = 1;

        rush.OnHitWall.Invoke(battle.Enemy);
        battle.Step(60);
        battle.Hub.OnLoadedInterruptData.Invoke();

        Assert.Empty(drops.IconDirector!.Icons);
    }

    public void Dispose()
    {
        // The pieces were built on the battle, so they are released before it.
        pieces?.Dispose();
        battle?.Dispose();
    }

    private static List<(string?, bool)> Icons(DropItemController drops) =>
        [.. drops.IconDirector!.Icons.Select(static icon => (icon.Image!.Sprite?.Name, icon.Image.Enabled))];

    private (DropItemController Drops, HeldRush Rush) Rig(BattleType type = BattleType.Story)
    {
        battle = new BattleRig(battle: type, prepare: env =>
        {
            // Keys are wall hit counts, and 2 is left without an entry. Category 1 shows as the
            // item picture and category 5 as the skill picture.
            env.WallDropInfo[1] = new DropItemData { Category = 1, ID = 1001, Count = 1 };
            env.WallDropInfo[3] = new DropItemData { Category = 5, ID = 103, Count = 1 };
        });
        pieces = new HudPieces(battle);
        var drops = pieces.Place<DropItemController>("Controllers/DropItems.prefab.yaml");
        battle.Controller.SetInterruptStartTurn(true);
        var rush = new HeldRush();
        battle.Controller.BeginPhase(rush);
        return (drops, rush);
    }
}
