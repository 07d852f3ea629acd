using System.Numerics;
using Battle.Controllers;
using Engine;
using Engine.UI;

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
        return manager.Scene.Stage?.QuartetCamera?.Origin is { IsDestroyed: false } camera
            ? camera.WorldToScreenPoint(stagePoint).X
            : Math.Min(stagePoint.X, bareMax);
    }

    /// <summary>
    /// The world point of the interface canvas where the stage camera shows a stage point, so an interface piece put
    /// there stands over it. A bare host without a stage camera or an interface layer takes the point as it is.
    /// </summary>
    public static Vector3 InterfacePoint(BattleManager manager, Vector3 stagePoint)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (manager.Scene.Stage?.QuartetCamera?.Origin is not { IsDestroyed: false } camera
            || manager.Scene.UI?.Canvas?.GameObject.Transform is not RectTransform canvas)
        {
            return stagePoint;
        }
        var screen = camera.WorldToScreenPoint(stagePoint);
        return RectTransformUtility.ScreenPointToWorldPointInRectangle(canvas, new Vector2(screen.X, screen.Y), out var world) ? world : stagePoint;
    }
}
