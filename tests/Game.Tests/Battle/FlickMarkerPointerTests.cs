/*
 * Swipes a flick marker with synthetic pointer input in a headless host: press at the centre, ten
 * moves to the right with a step after each, then release. The marker has to stay open until the
 * release, and the full distance then decides whether it counts as a flick.
 */
using System.Numerics;
using Battle.Marker;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Battle;

/// <summary>A flick marker on a canvas, swiped through the event system by a synthetic finger.</summary>
public sealed class FlickMarkerPointerTests : IDisposable
{
    private static readonly Vector2 centre = new(640f, 360f);

    private readonly HeadlessHost host = GameWorld.Start(new WorldOptions { Seed = 1 });

    [Theory]
    // A 120-point marker: every swipe leaves it long before it has gone 300 points.
    [InlineData(400f, true)]
    [InlineData(250f, false)]
    public void A_swipe_that_leaves_the_marker_is_measured_to_where_the_finger_lets_go(float distance, bool flicked)
    {
        var flick = Marker();
        var input = host.SyntheticInput;

        input.MovePointer(centre);
        input.PressPointer();
        host.Step();
        // At 400 the finger moves 40 a step, so the second move already passes the marker's edge,
        // 60 from its centre, and the rest of the swipe runs outside it.
        for (var i = 1; i <= 10; i++)
        {
            input.MovePointer(centre + new Vector2(distance * i / 10f, 0f));
            host.Step();
        }
        var closedBeforeRelease = flick.IsClosed;
        input.ReleasePointer();
        host.Step();

        Assert.False(closedBeforeRelease);
        Assert.Equal((flicked, true), (flick.IsFlicked, flick.IsClosed));
    }

    public void Dispose() => host.Dispose();

    private static FlickMarker Marker()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var view = GameObject.CreateUI("FlickMarker", canvas.Transform);
        var rect = view.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(120f, 120f);
        rect.AnchoredPosition = centre;
        view.AddComponent<Image>();
        // The view stays inactive until Setup has run, so the marker first becomes active with its
        // manager and data in place.
        view.SetActive(false);
        var managerObject = new GameObject("MarkerManager");
        managerObject.SetActive(false);
        var flick = view.AddComponent<FlickMarker>();
        flick.Setup(managerObject.AddComponent<MarkerManager>(), new MarkerData(1, 0.9f, 0.6f, MarkerAreaType.Right, MarkerType.Flick, 0f) { IsEnable = true });
        view.SetActive(true);
        return flick;
    }
}
