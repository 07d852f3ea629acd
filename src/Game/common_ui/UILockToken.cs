/// <summary>An input lock of the common UI, held until it is disposed; a second dispose does nothing.</summary>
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
