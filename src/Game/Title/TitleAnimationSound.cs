using Common;
using Engine;
using Sound.Data;

namespace Title;

/// <summary>The title animation's sound: its event plays the title's appearance effect.</summary>
public sealed class TitleAnimationSound : Component
{
    public void SetSETitleAppear() => UISound.PlayOne(SoundIDWork.SETitleAppear);
}
