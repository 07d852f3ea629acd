using Engine;

namespace Orvik.Utility;

/// <summary>
/// Where framework components take the common UI layer's input lock that blocks touches without covering the screen.
/// The common UI layer installs its lock here when it is created, for the running world only; until then, and in a
/// new world, no lock is taken.
/// </summary>
public static class InputLockSource
{
    /// <summary>Takes a non-covering lock; disposing the token releases it. Null outside a running world.</summary>
    public static Func<IDisposable>? NotCover
    {
        get => World.IsRunning && World.Current.Registry.TryGet<Hook>(out var hook) ? hook.NotCover : null;
        set => World.Current.Registry.GetOrAdd(() => new Hook()).NotCover = value;
    }

    private sealed class Hook
    {
        public Func<IDisposable>? NotCover { get; set; }
    }
}
