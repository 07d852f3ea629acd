/*
 * Checks by geometry alone, without drawing a picture, that the stage covers what the battle
 * cameras see. Shots() pairs each shot name with fighter positions. The test moves the fighters,
 * lets Take() bring the rig into that shot, and sends a ray through each rim point of each enabled
 * camera. Miss() follows the ray to the floor or to the backdrop's plane and describes the spot
 * when it lies outside BattleStageLayout's rectangles.
 */
using System.Numerics;
using AssetBuilder.Generators;
using Battle.Stage;
using Engine;
using Engine.Rendering;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene;

/// <summary>
/// Every shot of the battle camera rig, with the fighters in the middle and at either wall of the widest field, sees
/// the sample stage's floor or backdrop along the whole rim of each showing camera's view: no ray of the view passes
/// the stage by into the clear colour.
/// </summary>
public sealed class StageBackdropCoverageTests : IDisposable
{
    /// <summary>The widest sample field's half-width (the garden's).</summary>
    private const float Wall = 12.5f;

    private readonly BattleRig battle = new();
    private readonly QuartetCamera rig;

    public StageBackdropCoverageTests()
    {
        var camera = new GameObject("StageCamera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClipPlane = 0.1f;
        rig = new QuartetCamera(camera);
        // The rig is started on the battle's hub and given one frame before a test moves anything.
        rig.Start(battle.Hub);
        battle.Step();
    }

    /// <summary>
    /// Yields 36 cases: eleven shots at three places each, and three for the split view.
    /// </summary>
    public static TheoryData<string, float, float> Shots()
    {
        var shots = new TheoryData<string, float, float>();
        // The fighters stand 1.5 apart in each pair: around the middle, then at -12 and -10.5 by
        // the left wall, then at 10.5 and 12 by the right one.
        var places = new (float Player, float Enemy)[] { (-0.75f, 0.75f), (-Wall + 0.5f, -Wall + 2f), (Wall - 2f, Wall - 0.5f) };
        foreach (var shot in new[] { "start", "pulled back", "close", "extra close", "finish", "skill", "skill full", "blow", "boss start", "round start", "end" })
        {
            foreach (var (player, enemy) in places)
            {
                shots.Add(shot, player, enemy);
            }
        }
        // Far apart: the split halves.
        shots.Add("split", -Wall + 0.5f, -Wall + 5f);
        // The split pairs are 4.5 apart at the walls and 5 in the middle, three times as far as
        // the others or more.
        shots.Add("split", -2.5f, 2.5f);
        shots.Add("split", Wall - 5f, Wall - 0.5f);
        return shots;
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void The_stage_fills_every_showing_camera_s_view(string shot, float playerX, float enemyX)
    {
        battle.Player.Spine!.Transform.Position = new Vector3(playerX, 0f, 0f);
        battle.Enemy.Spine!.Transform.Position = new Vector3(enemyX, 0f, 0f);
        // Has to come before Take(), which reads BaseTop for the height of several shots.
        rig.SetBaseTop();
        Take(shot);
        battle.Step(2);

        var cameras = new[] { rig.Origin, rig.Left, rig.Right, rig.Full }.Where(camera => camera.Enabled).ToList();
        // Without this check a shot that enabled no camera would pass, as the loop below would
        // have nothing to test.
        Assert.NotEmpty(cameras);
        foreach (var camera in cameras)
        {
            foreach (var rim in Rim())
            {
                // Viewport coordinates run from 0 to 1 across the view, whatever the size of the
                // screen.
                var miss = Miss(camera.ViewportPointToRay(new Vector3(rim, 0f)));
                Assert.True(miss is null, $"{shot}: the {camera.GameObject.Name} camera at {camera.Transform.Position} sees past the stage at viewport {rim}: {miss}");
            }
        }
    }

    public void Dispose() => battle.Dispose();

    /// <summary>Sets the rig up for a shot as the phases do.</summary>
    private void Take(string shot)
    {
        var top = rig.BaseTop;
        switch (shot)
        {
            case "start":
                rig.SetShift(1.4f, -0.6f, 0f);
                rig.UpdateImmediate();
                break;
            // Both names frame the shot alike; what sets the split apart is the distance between
            // the fighters given in Shots().
            case "pulled back" or "split":
                rig.SetShift(top, -3f, 0f);
                rig.UpdateImmediate();
                break;
            case "close":
                rig.SetShift(top, -1f, 0f);
                rig.UpdateImmediate();
                break;
            case "extra close":
                rig.SetShift(top + 0.2f, -0.6f, 0f);
                rig.UpdateImmediate();
                break;
            case "finish":
                rig.ChangeMode(QuartetCamera.Mode.Finish);
                break;
            case "skill":
                // The mode is changed first and the fighter to focus on is named after it, as in
                // the other focused shots.
                rig.ChangeMode(QuartetCamera.Mode.Skill);
                rig.SetFocusCamera(battle.Enemy);
                break;
            case "skill full":
                rig.ChangeMode(QuartetCamera.Mode.SkillFull);
                rig.SetFocusFullCamera(battle.Player);
                break;
            case "blow":
                rig.ChangeMode(QuartetCamera.Mode.Blow);
                rig.SetFocusCamera(battle.Enemy);
                break;
            case "boss start":
                rig.ChangeMode(QuartetCamera.Mode.BossStart);
                break;
            case "round start":
                rig.ChangeMode(QuartetCamera.Mode.NormalStart);
                break;
            case "end":
                rig.ChangeMode(QuartetCamera.Mode.End);
                break;
            default:
                // Catches a name added to Shots() without a case here, which would otherwise test
                // the previous framing.
                throw new ArgumentOutOfRangeException(nameof(shot), shot, "No such shot.");
        }
    }

    /// <summary>Viewport points around the view's rim, corners included.</summary>
    private static IEnumerable<Vector2> Rim()
    {
        // Nine values of t from 0 to 1 in eighths on four edges make 36 points; each corner comes
        // up twice, which does no harm.
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            yield return new Vector2(t, 0f);
            yield return new Vector2(t, 1f);
            yield return new Vector2(0f, t);
            yield return new Vector2(1f, t);
        }
    }

    /// <summary>Where a view ray misses the stage, or null when it meets the floor or the backdrop.</summary>
    private static string? Miss(Ray ray)
    {
        var (o, d) = (ray.Origin, ray.Direction);
        // The floor rectangle lies flat, so its Y and Height stand for depth along Z, and their
        // sum is its far edge.
        var floorFar = BattleStageLayout.Floor.Y + BattleStageLayout.Floor.Height;
        if (d.Y < 0f)
        {
            // The ground is the plane at height 0. A ray from height 1.5 that falls 0.5 per unit
            // reaches it after -1.5 / -0.5 = 3 units.
            var ground = o + (d * (-o.Y / d.Y));
            // Ground met up to the far edge settles the matter here. Ground met beyond it does not
            // count as a miss yet, because the ray may strike the backdrop first.
            if (ground.Z <= floorFar)
            {
                return BattleStageLayout.Floor.Contains(new Vector2(ground.X, ground.Z)) ? null : $"the ground at {ground} is off the floor";
            }
        }
        // The backdrop lies towards positive Z, so such a ray never reaches it; returning here
        // also keeps a zero out of the division below.
        if (d.Z <= 0f)
        {
            return "the ray turns away from the backdrop";
        }
        // Follows the ray to the backdrop's depth. From Z -4 to a plane at 6, for example, a
        // direction with Z 0.5 needs 10 / 0.5 = 20 units.
        var back = o + (d * ((BattleStageLayout.BackDepth - o.Z) / d.Z));
        return BattleStageLayout.Back.Contains(new Vector2(back.X, back.Y)) ? null : $"the backdrop's plane at {back} is off the backdrop";
    }
}
