namespace Engine;

/// <summary>Work that finishes in a later frame; a routine can yield it to wait.</summary>
public abstract class AsyncOperation : CustomYieldInstruction
{
    public abstract bool IsDone { get; }

    /// <summary>0 to 1.</summary>
    public virtual float Progress => IsDone ? 1f : 0f;

    public override bool KeepWaiting => !IsDone;
}
