using Battle.Stage;
using Common;
using Engine;
using Engine.Rendering;

namespace Game.Tests.TutorialBattles;

/// <summary>The battle camera over a tutorial battle: its opening aims above both fighters, as a normal start does.</summary>
public sealed class TutorialCameraTests
{
    [Theory]
    [InlineData(BattleType.Tutorial01)]
    [InlineData(BattleType.Tutorial02)]
    public void The_tutorial_opening_aims_the_field_view_above_both_fighters(BattleType type)
    {
        using var battle = TutorialRig.Create(type);
        var camera = new GameObject("StageCamera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        var rig = new QuartetCamera(camera);
        rig.Start(battle.Hub);

        battle.Hub.Start();

        var top = MathF.Max(battle.Player.GetBodyPosition().Y, battle.Enemy.GetBodyPosition().Y) + 0.15f;
        Assert.True(top > 0.5f);
        Assert.Equal((QuartetCamera.Mode.FieldView, top), (rig.CurrentMode, rig.BaseTop));
    }
}
