namespace Orvik.Utility;

/// <summary>
/// Where framework components take the common UI layer's input lock that blocks touches without covering the screen.
/// The common UI layer installs its lock here when it is created; until then no lock is taken.
/// </summary>
public static class InputLockSource
{
    /// <summary>Takes a non-covering lock; disposing the token releases it.</summary>
    public static Func<IDisposable>? NotCover { get; set; }
}
