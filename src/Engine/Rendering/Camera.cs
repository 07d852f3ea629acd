using System.Numerics;
using Engine.Drawing;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// A view of the world drawn into a viewport of the screen (or of its <see cref="TargetTexture"/>). It looks along its
/// object's forward axis (local +z) with local +y up and +x to the right; an orthographic camera shows
/// <see cref="OrthographicSize"/> world units above and below its centre, a perspective one a vertical field of view
/// of <see cref="FieldOfView"/> degrees. Enabled cameras draw in ascending <see cref="Depth"/> (equal depths in the
/// order they were enabled): first the renderers whose object layer is in <see cref="CullingMask"/>, then the camera
/// canvases that name this camera, then the image effects on its object.
/// </summary>
/// <remarks>
/// Screen points are design units with the origin at the bottom left (1280 × 720, or a target texture's pixels);
/// viewport points are 0..1 of the camera's <see cref="Rect"/>, with z the distance in front of the camera in world units.
/// </remarks>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;
    private float orthographicSize = 3.6f;

    /// <summary>The first enabled camera tagged "MainCamera", in the order the cameras were enabled; null without one.</summary>
    public static Camera? Main => RenderRegistry.Of(World.Current).Cameras.FirstOrDefault(static c => c.GameObject.Tag == MainCameraTag);

    /// <summary>The enabled cameras in drawing order: by depth, equal depths in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderRegistry.Of(World.Current).CamerasByDepth();

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units (3.6 shows 100 screen points a unit at full height).</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "An orthographic size is above 0.");
    }

    /// <summary>The vertical field of view of a perspective camera, in degrees (above 0, below 180).</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = value is > 0f and < 180f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A field of view is between 0 and 180 degrees.");
    }

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The viewport as fractions of the screen: x and y of its bottom-left corner, width and height.</summary>
    public Rect Rect { get; set; } = new(0f, 0f, 1f, 1f);

    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>The layers drawn, one bit per layer (<see cref="LayerMask"/>); all of them unless set.</summary>
    public int CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Where the camera draws: a render texture, or the screen when null.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The size of what the camera draws into, in screen points: the design resolution or the target texture's pixels.</summary>
    public Vector2 ScreenSize => TargetTexture is { } target ? new Vector2(target.Width, target.Height) : Canvas.DesignResolution;

    /// <summary>The viewport in screen points, clamped to the screen.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = ScreenSize;
            var min = Vector2.Clamp(Rect.Min, Vector2.Zero, Vector2.One);
            var max = Vector2.Clamp(Rect.Max, min, Vector2.One);
            return Rect.FromMinMax(min * size, max * size);
        }
    }

    /// <summary>The viewport as a clip rect: null when it covers the whole screen.</summary>
    internal Rect? ViewportClip
    {
        get
        {
            var size = ScreenSize;
            var rect = PixelRect;
            return rect == new Rect(0f, 0f, size.X, size.Y) ? null : rect;
        }
    }

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height > 0f ? rect.Width / rect.Height : 1f;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Transform.Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Transform.Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Transform.Rotation);

    /// <summary>Takes every setting of <paramref name="other"/> (projection, planes, viewport, depth, clearing, layers, target); the placement stays.</summary>
    public void CopyFrom(Camera other)
    {
        Orthographic = other.Orthographic;
        orthographicSize = other.orthographicSize;
        fieldOfView = other.fieldOfView;
        NearClipPlane = other.NearClipPlane;
        FarClipPlane = other.FarClipPlane;
        Rect = other.Rect;
        Depth = other.Depth;
        ClearFlags = other.ClearFlags;
        BackgroundColor = other.BackgroundColor;
        CullingMask = other.CullingMask;
        TargetTexture = other.TargetTexture;
    }

    /// <summary>A world point as a viewport point: x and y 0..1 across the viewport, z its distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var half = HalfExtents(local.Z);
        return new Vector3(0.5f + local.X / (2f * half.X), 0.5f + local.Y / (2f * half.Y), local.Z);
    }

    /// <summary>The world point at a viewport point, z world units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var half = HalfExtents(viewport.Z);
        var local = new Vector3((viewport.X - 0.5f) * 2f * half.X, (viewport.Y - 0.5f) * 2f * half.Y, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var rect = PixelRect;
        return new Vector3(rect.X + viewport.X * rect.Width, rect.Y + viewport.Y * rect.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var rect = PixelRect;
        return new Vector3((screen.X - rect.X) / rect.Width, (screen.Y - rect.Y) / rect.Height, screen.Z);
    }

    /// <summary>A world point as a screen point, with z its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at a screen point, z world units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a viewport point (z is ignored).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var origin = ViewportToWorldPoint(viewport with { Z = NearClipPlane });
        var direction = Orthographic ? Forward : Vector3.Normalize(origin - Transform.Position);
        return new Ray(origin, direction);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    protected override void OnEnable() => RenderRegistry.Of(World.Current).Cameras.Add(this);

    protected override void OnDisable()
    {
        if (World.IsRunning)
        {
            RenderRegistry.Of(World.Current).Cameras.Remove(this);
        }
    }

    /// <summary>Half the width and height of the view at a distance in front of the camera.</summary>
    private Vector2 HalfExtents(float distance)
    {
        var halfHeight = Orthographic ? orthographicSize : distance * MathF.Tan(fieldOfView * (MathF.PI / 360f));
        return new Vector2(halfHeight * Aspect, halfHeight);
    }
}
