namespace Engine;

/// <summary>A wait that a routine can yield: it is checked once per frame until <see cref="KeepWaiting"/> is false.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
