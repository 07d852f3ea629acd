using System.Numerics;
using Engine;
using Orvik.Utility;

namespace Orvik.Tests.Touch;

/// <summary>A 200 × 200 control centred on the screen with a touch component that writes its events into a journal.</summary>
public abstract class TouchTest : CanvasTest
{
    protected static readonly Vector2 OnControl = new(640f, 360f);
    protected static readonly Vector2 OffControl = new(100f, 100f);

    protected List<string> Journal { get; } = [];

    /// <summary>Real seconds from the press to the long press, when one fired.</summary>
    protected float? LongPressAfter { get; private set; }

    protected UITouchBase AddTouch(Type type, float? threshold = null)
    {
        var control = Panel("Card", OnControl, new Vector2(200f, 200f), active: false);
        var touch = (UITouchBase)control.AddComponent(type);
        if (threshold is { } seconds)
        {
            touch.longPressThreshold = seconds;
        }
        control.SetActive(true);
        var pressedAt = 0f;
        touch.OnPress += () =>
        {
            pressedAt = Time.UnscaledTime;
            Journal.Add("press");
        };
        touch.OnLongPress += () =>
        {
            LongPressAfter = Time.UnscaledTime - pressedAt;
            Journal.Add("long");
        };
        touch.OnTap += () => Journal.Add("tap");
        return touch;
    }

    /// <summary>Frames of 1/60 s in <paramref name="seconds"/>.</summary>
    protected static int Frames(double seconds) => (int)Math.Round(seconds * 60);
}
