using Common;
using Sound.Data;

namespace CharacterScene;

/// <summary>
/// The plus and minus sounds of a step slider: a step down always sounds (with <c>anyFall</c> set on the step,
/// a fall by any amount); another change sounds only while sounds are on, and then becomes the value last heard.
/// </summary>
internal static class SliderSound
{
    public static void Step(float value, ref float beforeValue, ref bool canSound, bool anyFall = false)
    {
        if (anyFall ? value < beforeValue : value == beforeValue - 1f)
        {
            canSound = true;
        }
        if (!canSound)
        {
            return;
        }
        if (value < beforeValue)
        {
            UISound.Play(SoundIDWork.SEItemMinus);
        }
        else if (value > beforeValue)
        {
            UISound.Play(SoundIDWork.SEItemPlus);
        }
        beforeValue = value;
    }
}
