namespace Orvik.Utility;

/// <summary>One world's input-lock hook, behind <see cref="InputLockSource"/>.</summary>
internal sealed class InputLockHook
{
    public Func<IDisposable>? NotCover { get; set; }
}
