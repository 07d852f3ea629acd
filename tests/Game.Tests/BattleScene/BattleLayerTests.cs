/*
 * Checks three separate parts of the battle's picture: the viewport that keeps layers at sixteen
 * by nine, the size of a ghost's shadow, and which fighter is drawn in front. The first two are
 * plain calculations. The third plays a whole battle with an automatic tapper and writes the draw
 * orders down at each event, then searches that record.
 */
using System.Numerics;
using Battle.Controllers;
using Battle.Interface;
using Battle.Layers;
using Battle.Marker;
using Battle.Stage;
using Engine;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene;

/// <summary>The layers' viewport, the ghost's shadow and the draw order of the two fighters in a battle.</summary>
public sealed class BattleLayerTests
{
    /// <summary>
    /// The side that is too long is cut and the rest split evenly. At 2:1 the width share is (16 ÷
    /// 9) ÷ 2 = 0.8889, leaving 0.0556 on each side; at 4:3 the height share is (4 ÷ 3) ÷ (16 ÷ 9)
    /// = 0.75, leaving 0.125 above and below.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0.0555556f, 0f, 0.8888889f, 1f)]
    [InlineData(4f, 3f, 0f, 0.125f, 1f, 0.75f)]
    [InlineData(16f, 9f, 0f, 0f, 1f, 1f)]
    public void A_layer_fits_a_centred_sixteen_by_nine_area_into_any_screen(float width, float height, float x, float y, float w, float h)
    {
        var view = LayerBase.FitViewport(width, height);

        Assert.Equal(x, view.X, 5);
        Assert.Equal(y, view.Y, 5);
        Assert.Equal(w, view.Width, 5);
        Assert.Equal(h, view.Height, 5);
    }

    [Fact]
    public void A_drawing_two_wide_and_half_deep_gets_a_shadow_of_its_footprints_diagonal_whatever_its_height()
    {
        // The diagonal is √(2² + 0.5²) = √4.25, about 2.06, for both X and Z. The height of 7
        // plays no part, and Y stays 1.
        var scale = FighterGhost.ShadowScale(new Vector3(2f, 7f, 0.5f));

        Assert.Equal(MathF.Sqrt(4.25f), scale.X, 5);
        Assert.Equal(1f, scale.Y);
        Assert.Equal(MathF.Sqrt(4.25f), scale.Z, 5);
        Assert.Equal("FootSmoke0012", FighterGhost.FootSmokeName(12));
    }

    [Fact]
    public void The_enemy_is_drawn_in_front_from_the_players_finishing_hit_until_the_after_motion_and_no_one_outside_attacks()
    {
        using var battle = new BattleRig(rounds: 2, random: new Random(11), prepare: _ =>
            MarkerTables.Load(MarkerType.Tap, MarkerType.Tap, MarkerType.Tap, MarkerType.Tap));
        battle.Player.Params.BaseAtk = 90;
        var sorting = new GameObject("FighterSorting").AddComponent<FighterSortingController>();
        // Initialized before the watchers below are added, so that they read orders already set
        // for the same event.
        sorting.Initialize(battle.Hub);
        var seen = new List<string>();
        void Watch(IComboPhase phase)
        {
            // The two digits are the player's order and then the enemy's: 10 puts the player in
            // front, 01 the enemy, and 00 neither.
            seen.Add($"start {phase.IsAttackTurn} {sorting.PlayerOrder}{sorting.EnemyOrder}");
            phase.OnHitFinishAttack.AddListener(_ => seen.Add($"finish {phase.IsAttackTurn} {sorting.PlayerOrder}{sorting.EnemyOrder}"));
            phase.OnStartAfterMotion.AddListener(_ => seen.Add($"after {sorting.PlayerOrder}{sorting.EnemyOrder}"));
        }
        battle.Hub.Phase.AddObserver<IAttackPhase>(Watch);
        battle.Hub.Phase.AddObserver<IExtraAttackPhase>(Watch);
        battle.Hub.Phase.OnEndPhase.AddListener(_ => seen.Add($"end {sorting.PlayerOrder}{sorting.EnemyOrder}"));
        using var tapper = new AutoTapper(battle.Markers, battle.Rush);
        var over = false;
        battle.Hub.OnEndBattle.AddListener(() => over = true);
        // A lost battle must stop the wait as well, so both ways of ending set the flag.
        battle.Hub.OnRetireBattle.AddListener(() => over = true);

        battle.Hub.Start();
        battle.StepUntil(() => over, 60 * 60 * 10);

        Assert.Contains("start True 10", seen);
        // The whole record is given as the message, so a failure shows which orders were seen
        // instead.
        Assert.True(seen.Contains("finish True 01"), string.Join(", ", seen));
        Assert.Contains("after 00", seen);
        // Covers every phase that ended, not just attacks: any end line other than 00 means that
        // an order was not reset.
        Assert.DoesNotContain(seen, line => line.StartsWith("end", StringComparison.Ordinal) && line != "end 00");
    }
}
