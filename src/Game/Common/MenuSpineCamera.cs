using System.Collections;
using System.Numerics;
using Engine;
using Engine.Skeletons;

namespace Common;

/// <summary>
/// Follows the height of a menu figure's focus bone. Until the engine has cameras this is a placement on the canvas:
/// instead of the camera rising to the focus bone, the object holding the figure (its <see cref="View"/>) is shifted
/// so the focus bone sits at this object's height; <see cref="Viewport"/> gives the 16:9 letterbox a camera will take.
/// </summary>
public sealed class MenuSpineCamera : Component
{
    public const string FocusBoneName = "FocusPoint";
    private const float Wide = 0.5625f;

    private SkeletonAnimation? spine;

    /// <summary>The object holding the figure, moved to bring the focus bone to this object's height.</summary>
    public Transform? View { get; set; }

    public Bone? FocusBone { get; private set; }

    /// <summary>The 16:9 viewport (x, y, width, height, each 0 to 1) in a screen of the given size.</summary>
    public static (float X, float Y, float Width, float Height) Viewport(float screenWidth, float screenHeight)
    {
        var a = screenHeight / screenWidth;
        return a < Wide
            ? ((1f - (a / Wide)) / 2f, 0f, a / Wide, 1f)
            : (0f, (1f - (Wide / a)) / 2f, 1f, Wide / a);
    }

    public void SetFocusBone(SkeletonAnimation figure)
    {
        spine = figure;
        FocusBone = figure.Skeleton?.FindBone(FocusBoneName);
        SetFocusPoint();
        StartCoroutine(WaitCamera());
    }

    /// <summary>Brings the focus bone to this object's height.</summary>
    public void SetFocusPoint()
    {
        if (FocusBone is null || spine is null || View is null)
        {
            return;
        }
        var focus = FocusBone.GetWorldPosition(spine.Transform);
        View.Position += new Vector3(0f, Transform.Position.Y - focus.Y, 0f);
    }

    /// <summary>Switches the view off for one frame, so a new figure is first seen posed.</summary>
    public IEnumerator WaitCamera()
    {
        if (View is null)
        {
            yield break;
        }
        View.GameObject.SetActive(false);
        yield return null;
        View.GameObject.SetActive(true);
    }

    protected override void LateUpdate()
    {
        if (FocusBone is not null && spine is not null)
        {
            SetFocusPoint();
        }
    }

    protected override void OnDestroy()
    {
        spine = null;
        FocusBone = null;
    }
}
