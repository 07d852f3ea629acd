using Battle.Marker;
using Common;
using Engine.UI;

namespace Battle.UI;

/// <summary>
/// How a marker shows its moment: a ring closing from twice the marker's size onto its rim, reaching it at the ideal
/// moment, over the rim itself; a long tap's rim fills while it is held. Drawn by the marker's own clock. A marker
/// near the play area's edge starts its ring only as far out as the area leaves room for.
/// </summary>
public sealed class MarkerRing : MeshGraphic
{
    private const int Segments = 48;

    /// <summary>The closing ring starts this many times the rim's radius out.</summary>
    public const float StartScale = 2f;

    public float Thickness { get; set; } = 6f;

    private MarkerView? marker;

    /// <summary>The closing ring's radius as a share of the rim's: from <paramref name="startScale"/> at the marker's start to 1 at its ideal moment, 1 after.</summary>
    public static float ClosingScale(float elapsed, float idealMoment, float startScale = StartScale) =>
        idealMoment <= 0f ? 1f : startScale - ((startScale - 1f) * Math.Clamp(elapsed / idealMoment, 0f, 1f));

    /// <summary>Where the closing ring starts for a marker with that much room round it (<see cref="MarkerView.RingRoom"/>): <see cref="StartScale"/>, less near an edge, never inside the rim.</summary>
    public static float StartScaleWithin(float room) => Math.Clamp(room, 1f, StartScale);

    protected override void Awake()
    {
        base.Awake();
        marker = GameObject.GetComponentInParent<MarkerView>();
    }

    protected override void Update() => SetVerticesDirty();

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        var rect = RectTransform.Rect;
        var rim = Math.Min(rect.Width, rect.Height) / 2f;
        RingMesh.Add(mesh, rect.Center, rim, rim - Thickness, 1f, Segments, static _ => GameTheme.HandFill);
        if (marker is not { } shown || !shown.IsActiveAndEnabled)
        {
            return;
        }
        var data = shown.Data;
        if (shown is LongTapMarker { IsTapped: true } && data.LongTapTime > 0f)
        {
            var held = Math.Clamp((shown.Elapsed - data.BeforeTime) / data.LongTapTime, 0f, 1f);
            RingMesh.Add(mesh, rect.Center, rim, rim - (Thickness * 2f), held, Segments, static _ => GameTheme.Accent);
            return;
        }
        var closing = rim * ClosingScale(shown.Elapsed, data.BeforeTime, StartScaleWithin(shown.RingRoom));
        RingMesh.Add(mesh, rect.Center, closing, closing - Thickness, 1f, Segments, static _ => GameTheme.Accent);
    }
}
