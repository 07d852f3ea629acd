using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Conversions between screen points and rect transforms. On canvases (overlay and camera canvases alike, which are
/// laid out in screen points) world space is screen space: a world position's x and y are its screen point. A rect
/// outside every canvas lies in the world, and a camera finds it through the ray under the screen point.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>A screen point in <paramref name="rect"/>'s local space (the pivot at the origin); false when the rect is degenerate.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!Matrix4x4.Invert(rect.LocalToWorldMatrix, out var inverse))
        {
            localPoint = default;
            return false;
        }
        var local = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>
    /// A screen point in <paramref name="rect"/>'s local space as <paramref name="camera"/> sees it: on a canvas the
    /// screen point itself, for a rect in the world the point of its plane under the camera's ray. False when the rect
    /// is degenerate or the ray runs along its plane.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        if (camera is null || rect.GameObject.GetComponentInParent<Canvas>() is not null)
        {
            return ScreenPointToLocalPointInRectangle(rect, screenPoint, out localPoint);
        }
        var ray = camera.ScreenPointToRay(new Vector3(screenPoint, 0f));
        var normal = Vector3.Transform(Vector3.UnitZ, rect.Rotation);
        var along = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(along) < 1e-6f || !Matrix4x4.Invert(rect.LocalToWorldMatrix, out var inverse))
        {
            localPoint = default;
            return false;
        }
        var hit = ray.GetPoint(Vector3.Dot(rect.Position - ray.Origin, normal) / along);
        var local = Vector3.Transform(hit, inverse);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) => rect.ContainsWorldPoint(screenPoint);

    /// <summary>The world position on <paramref name="rect"/>'s plane under a screen point.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector3 worldPoint)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local))
        {
            worldPoint = default;
            return false;
        }
        worldPoint = rect.TransformPoint(new Vector3(local, 0f));
        return true;
    }

    /// <summary>The screen point of a world position on a canvas.</summary>
    public static Vector2 WorldToScreenPoint(Vector3 worldPoint) => new(worldPoint.X, worldPoint.Y);

    /// <summary>The screen point of a world position seen through <paramref name="camera"/>; on a canvas (no camera) its x and y.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null)
        {
            return WorldToScreenPoint(worldPoint);
        }
        var screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }
}
