using System.Collections;
using Common.Talk;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace CommonUI;

/// <summary>The light of a day banner or of the total window: its "check" animation, and the plain look it leaves.</summary>
public static class LightLook
{
    public const string ConstLightAnimName = "check";

    private const float PollWait = 0.1f;

    /// <summary>The colour the light gives back to the images, (128, 128, 128, 128) unless the layout sets another.</summary>
    public static Color DefaultBaseColor => Color.FromBytes(128, 128, 128, 128);

    /// <summary>Switches the light off: animator frozen, its objects hidden, images back to the base colour, texts white.</summary>
    public static void Off(Animator? light, GameObject[] lightObjects, GameObject imageRoot, Color baseColor)
    {
        ArgumentNullException.ThrowIfNull(lightObjects);
        ArgumentNullException.ThrowIfNull(imageRoot);
        if (light is not null)
        {
            light.Enabled = false;
        }
        foreach (var lit in lightObjects)
        {
            lit.SetActive(false);
        }
        foreach (var image in imageRoot.GetComponentsInChildren<Image>().Where(image => image.GameObject.ActiveInHierarchy))
        {
            image.Color = baseColor;
        }
        foreach (var text in light?.GameObject.GetComponentsInChildren<Text>() ?? [])
        {
            text.Color = Color.White;
        }
        Common.UISound.Stop(Sound.Data.SoundIDWork.SEBonusGet);
    }

    /// <summary>Plays "check" from its start and waits, testing every 0.1 s, until it is over.</summary>
    public static IEnumerator Play(Animator? light)
    {
        if (light is null)
        {
            yield break;
        }
        light.Enabled = true;
        light.Play(ConstLightAnimName);
        do
        {
            yield return new WaitForSeconds(PollWait);
        }
        while (!EventTalkUtil.IsAnimEnd(light, ConstLightAnimName, 0));
    }
}
