namespace Common;

/// <summary>
/// A lock or indicator token of the common UI, held until it is disposed: its release runs once, so a second dispose,
/// or a dispose after <see cref="CommonModule.Reset"/>, does nothing.
/// </summary>
public sealed class UILockToken : IDisposable
{
    private Action<UILockToken>? release;

    internal UILockToken(Action<UILockToken> release) => this.release = release;

    public bool IsDisposed => release is null;

    public void Dispose()
    {
        var pending = release;
        release = null;
        pending?.Invoke(this);
    }
}
