using System.Numerics;
using Engine.UI;

namespace Battle.Phases;

/// <summary>The state of one rush tap window, shared by the phase, the collider and the presentation.</summary>
public sealed class RushTapColliderData(float time) : IDisposable
{
    /// <summary>Seconds the window lasts.</summary>
    public float Time { get; } = time;

    /// <summary>Game time at which the window opened; 0 until then.</summary>
    public float StartTime { get; set; }

    /// <summary>Taps counted; for an enemy rush, its drawn number of blows.</summary>
    public int TapCount { get; set; }

    /// <summary>Raised after each counted tap.</summary>
    public UIEvent OnTap { get; } = new();

    public UIEvent OnClose { get; } = new();

    /// <summary>Where the last tap was, in the battle UI canvas's local points.</summary>
    public Vector2 HitEffectPosition { get; set; }

    public float RemainderTime => StartTime + Time - Engine.Time.CurrentTime;

    public float TotalTime => StartTime + Time;

    public void Dispose()
    {
        OnTap.RemoveAllListeners();
        OnClose.RemoveAllListeners();
    }
}
