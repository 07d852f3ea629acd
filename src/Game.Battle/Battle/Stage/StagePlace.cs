using System.Numerics;
using Battle.Controllers;

namespace Battle.Stage;

/// <summary>Where a place on the stage falls on the battle's interface.</summary>
public static class StagePlace
{
    /// <summary>
    /// The interface x of a stage point: the screen point the stage camera shows it at, which is where a root canvas
    /// draws that x. A bare host without a stage camera takes the stage x as it is, up to <paramref name="bareMax"/>.
    /// </summary>
    public static float InterfaceX(BattleManager manager, Vector3 stagePoint, float bareMax = float.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(manager);
        return manager.Scene.StageCamera is { IsDestroyed: false } camera
            ? camera.WorldToScreenPoint(stagePoint).X
            : Math.Min(stagePoint.X, bareMax);
    }
}
