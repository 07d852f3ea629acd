using Engine;

namespace Orvik.Utility;

/// <summary>
/// Where framework components take the common UI layer's input lock that blocks touches without covering the screen.
/// Start-up installs the common UI's lock in the running world, and the common module installs its own when it is
/// created; taking a lock while none is installed is an error that names the hook, never a silent no-op.
/// </summary>
public static class InputLockSource
{
    /// <summary>Takes a non-covering lock; disposing the token releases it. The running world's hook; null outside one.</summary>
    public static Func<IDisposable>? NotCover
    {
        get => World.IsRunning && World.Current.Registry.TryGet<InputLockHook>(out var hook) ? hook.NotCover : null;
        set => World.Current.Registry.Get<InputLockHook>().NotCover = value;
    }

    /// <summary>Takes a non-covering lock through the installed hook.</summary>
    /// <exception cref="InvalidOperationException">No hook is installed in the running world.</exception>
    public static IDisposable TakeNotCover() =>
        (NotCover ?? throw new InvalidOperationException(
            $"{nameof(InputLockSource)}.{nameof(NotCover)} is not installed; start-up installs the common UI's lock."))();
}
