using Engine;
using Sound.Data;

namespace Orvik.Sound;

/// <summary>Lets animation events play the popup sound, unless <see cref="SoundNonPlayFlag"/> is set.</summary>
public sealed class SoundAnimator : Component
{
    public bool SoundNonPlayFlag { get; set; }

    public void SetSEPopupAppeal()
    {
        if (!SoundNonPlayFlag)
        {
            SetSEPopupAppealStatic();
        }
    }

    /// <summary>Cuts the closing popup sound if it plays and plays the opening one, never overlapping itself.</summary>
    public static void SetSEPopupAppealStatic()
    {
        var effects = SoundManager.SEPlayer;
        if (effects.IsNowPlay(SoundIDWork.SEPopupDelete))
        {
            effects.Stop(SoundIDWork.SEPopupDelete);
        }
        effects.PlayOne(SoundIDWork.SEPopupAppeal);
    }

    public void SetSoundNonPlayFlag(bool flag) => SoundNonPlayFlag = flag;
}
