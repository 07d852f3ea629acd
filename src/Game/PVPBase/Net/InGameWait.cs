using Engine;
using PVPBase.InGameNet;

namespace PVPBase.Net;

/// <summary>
/// A wait of the in-game messaging that a routine yields on: it keeps waiting until its operation ends, with the tag
/// it ended on (<see cref="EchoTag.None"/> when it ended without a message). Disposing it stops the operation.
/// </summary>
public sealed class InGameWait : CustomYieldInstruction, IDisposable
{
    private IDisposable? work;

    public bool IsDone { get; private set; }

    public EchoTag Result { get; private set; }

    public override bool KeepWaiting => !IsDone;

    public static InGameWait Done() => new() { IsDone = true };

    public void Dispose()
    {
        work?.Dispose();
        work = null;
    }

    internal void Bind(IDisposable operation)
    {
        if (IsDone)
        {
            operation.Dispose();
            return;
        }
        work = operation;
    }

    internal void End(EchoTag result = EchoTag.None)
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        Result = result;
        Dispose();
    }
}
