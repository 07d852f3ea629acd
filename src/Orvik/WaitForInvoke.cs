using Engine;

/// <summary>A wait that ends at the first invocation of an event after it began.</summary>
public sealed class WaitForInvoke : CustomYieldInstruction
{
    private bool invoked;

    public override bool KeepWaiting => !invoked;

    internal void Invoked() => invoked = true;
}
