using Engine.UI;

namespace Battle.Marker;

/// <summary>
/// One timing marker of an attack step: where it shows, its windows before and after the ideal moment, its kind and
/// hold time (a flick's angle), and the grade it earned. The step that made it owns it; the marker view reports
/// through its two events and disposes it when the view goes.
/// </summary>
public class MarkerData : IDisposable
{
    public MarkerData(int spot, float beforeTime, float afterTime, MarkerAreaType area, MarkerType type, float longTapTime)
    {
        Spot = spot;
        BeforeTime = beforeTime;
        AfterTime = afterTime;
        Type = type;
        LongTapTime = longTapTime;
        Area = type is MarkerType.Tap or MarkerType.LongTap ? area : MarkerAreaType.Flick;
    }

    /// <summary>The spot, counted from 1, in the list <see cref="Area"/> names.</summary>
    public int Spot { get; }

    public MarkerAreaType Area { get; }

    /// <summary>Seconds from the marker's appearance to its ideal moment.</summary>
    public float BeforeTime { get; }

    /// <summary>Seconds from the ideal moment (a long tap's ideal release) to the automatic close.</summary>
    public float AfterTime { get; }

    public MarkerType Type { get; }

    /// <summary>A long tap's hold in seconds; a flick's angle in thousands of degrees.</summary>
    public float LongTapTime { get; }

    public MarkerResult Result { get; set; } = MarkerResult.Miss;

    /// <summary>The marker may be pressed.</summary>
    public bool IsEnable { get; set; }

    /// <summary>The step has seen its marker close.</summary>
    public bool IsBroken { get; set; }

    /// <summary>Raised when a long-tap or flick marker is pressed.</summary>
    public UIEvent OnTap { get; } = new();

    /// <summary>Raised once when the marker has finished, its grade set.</summary>
    public UIEvent OnClose { get; } = new();

    public virtual void Dispose()
    {
        OnTap.RemoveAllListeners();
        OnClose.RemoveAllListeners();
        GC.SuppressFinalize(this);
    }
}
