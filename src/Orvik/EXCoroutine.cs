using System.Collections;
using Engine;
using Orvik.Utility;

/// <summary>One cancellable routine: it runs on the main-thread runner until it ends, fails or is disposed.</summary>
public sealed class EXCoroutine : IDisposable
{
    private Coroutine? instruction;

    public static EXCoroutine SetMakeData(IEnumerator routine)
    {
        var data = new EXCoroutine();
        data.SetMakeDataLocal(routine);
        return data;
    }

    /// <summary>Starts <paramref name="routine"/> at once; its first step runs inside this call.</summary>
    public void SetMakeDataLocal(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        instruction = MainThreadRoutines.Run(routine);
    }

    /// <summary>False when no routine was set; otherwise true once it has completed, failed or been cancelled.</summary>
    public bool IsEnd() => instruction is { IsDone: true };

    /// <summary>Cancels the routine: it is not stepped again (a step that is running finishes).</summary>
    public void Dispose() => instruction?.Stop();
}
