using Battle.Controllers;
using Battle.Stage;
using Engine.Rendering;
using Engine.Skeletons;

namespace BattleHarness;

/// <summary>
/// How often each fighter is drawn in a frame, read from the scene: once for every enabled camera that draws the
/// fighter's layer and sees the middle of its figure. A camera left over from an earlier battle draws the fighters a
/// second time from its own old view.
/// </summary>
public static class FighterViews
{
    /// <summary>The times the player's figure and the enemy's are drawn now.</summary>
    public static (int Player, int Enemy) Count(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var cameras = Camera.AllCameras.Where(static camera => camera.IsActiveAndEnabled).ToList();
        return (Views(cameras, manager.Env.Player), Views(cameras, manager.Env.Enemy));
    }

    /// <summary>
    /// A figure drawn more than once; and in the field view, while both figures are shown, either not drawn exactly once.
    /// </summary>
    public static IEnumerable<string> Faults(BattleManager manager, QuartetCamera rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        var (player, enemy) = Count(manager);
        var exact = rig.CurrentMode == QuartetCamera.Mode.FieldView && Shown(manager.Env.Player) is not null && Shown(manager.Env.Enemy) is not null;
        if (player > 1 || enemy > 1 || (exact && (player, enemy) != (1, 1)))
        {
            yield return $"the player is drawn {player} times and the enemy {enemy} times ({rig.CurrentMode})";
        }
    }

    private static int Views(List<Camera> cameras, Fighter? fighter)
    {
        if (Shown(fighter) is not { } renderer)
        {
            return 0;
        }
        var middle = (renderer.Bounds.Min + renderer.Bounds.Max) / 2f;
        return cameras.Count(camera => FrameRenderer.Visible(camera).Contains(renderer)
            && camera.WorldToViewportPoint(middle) is { Z: > 0f, X: >= 0f and <= 1f, Y: >= 0f and <= 1f });
    }

    /// <summary>The fighter's skeleton renderer while it draws; none otherwise.</summary>
    private static SkeletonRenderer? Shown(Fighter? fighter) =>
        fighter?.Spine is { IsDestroyed: false } spine && spine.GameObject.ActiveInHierarchy && spine.GetComponent<SkeletonRenderer>() is { IsActiveAndEnabled: true } renderer
            ? renderer
            : null;
}
