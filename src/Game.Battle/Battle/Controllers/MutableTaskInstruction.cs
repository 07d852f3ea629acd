using System.Collections;

namespace Battle.Controllers;

/// <summary>
/// What a phase's routine waits on after starting a task: it holds while any token handed out is undisposed. It is
/// an enumerator, so a routine that yields it with no token outstanding goes on in the same frame.
/// </summary>
internal sealed class MutableTaskInstruction : IEnumerator
{
    private readonly List<object> tokens = [];

    public bool KeepWaiting => tokens.Count > 0;

    object? IEnumerator.Current => null;

    /// <summary>A new token; its first disposal releases it, later ones do nothing.</summary>
    public IDisposable GetToken()
    {
        var token = new object();
        tokens.Add(token);
        return new Token(this, token);
    }

    bool IEnumerator.MoveNext() => KeepWaiting;

    void IEnumerator.Reset()
    {
    }

    private sealed class Token(MutableTaskInstruction owner, object key) : IDisposable
    {
        private MutableTaskInstruction? owner = owner;

        public void Dispose()
        {
            owner?.tokens.Remove(key);
            owner = null;
        }
    }
}
