namespace Orvik.Sound;

/// <summary>The world's sound manager, held in the world's registry.</summary>
internal sealed class SoundManagerState
{
    public SoundManagerComponent? Instance { get; set; }
}
