using System.Numerics;
using Battle.Controllers;
using Battle.Layers;
using Engine.UI;

namespace Battle.Stage;

/// <summary>Where a place on the stage stands on the battle's interface canvas.</summary>
public static class InterfacePlace
{
    /// <summary>
    /// The world point of the interface canvas where the stage camera shows a stage point, so an interface piece put
    /// there stands over it. A bare host without a stage camera or an interface layer takes the point as it is.
    /// </summary>
    public static Vector3 Over(BattleManager manager, Vector3 stagePoint)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (manager.Scene.StageCamera is not { IsDestroyed: false } camera
            || manager.Scene.UI?.Canvas?.GameObject.Transform is not RectTransform canvas)
        {
            return stagePoint;
        }
        var screen = camera.WorldToScreenPoint(stagePoint);
        return RectTransformUtility.ScreenPointToWorldPointInRectangle(canvas, new Vector2(screen.X, screen.Y), out var world) ? world : stagePoint;
    }
}
