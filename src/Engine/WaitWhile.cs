namespace Engine;

/// <summary>Waits while the condition is true; checked once per frame, from the next frame on.</summary>
public sealed class WaitWhile(Func<bool> condition) : CustomYieldInstruction
{
    public override bool KeepWaiting => condition();
}
