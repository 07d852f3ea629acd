using System.Numerics;
using Common;
using Common.Talk;
using Engine;
using Engine.Animation;
using Navigation;
using Orvik.AssetManagement;

namespace EventTalk;

/// <summary>Command 34: the animated presentation made for a new fighter, among the talk characters.</summary>
public static class EventTalkNewCharacterEffect
{
    /// <summary>
    /// A copy of the fighter's animated object (option 0, its number) under <paramref name="parent"/>, drawn over the
    /// characters for "front" (or nothing) and behind them otherwise; its animator, or none when the number is missing,
    /// negative or its object was not loaded.
    /// </summary>
    public static Animator? SetEffect(TalkTemplates templates, EventTalkSceneContext? context, TalkData entry, GameObject? parent)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(entry);
        if (EventTalkUtil.GetOptionsInt(entry, 0) is not { } number || number < 0)
        {
            return null;
        }
        GameObject? template;
        try
        {
            template = templates.Get(context?.Assets, AssetPathGetting.GetNewCharacterAnimationPrefab(number));
        }
        catch (ArgumentException)
        {
            return null;
        }
        if (template is null)
        {
            return null;
        }
        var copy = GameObject.Instantiate(template, parent?.Transform, worldPositionStays: false);
        copy.SetActive(true);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        EventTalkUtil.PlaceFrontOrBack(copy, EventTalkUtil.GetOptionsString(entry, 1));
        return copy.GetComponent<Animator>();
    }
}
