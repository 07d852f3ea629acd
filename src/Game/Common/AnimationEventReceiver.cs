using System.Globalization;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>
/// Turns the events that animation states place on their timeline into ordinary events: a named animation event, the
/// cut-in sound of a rarity, and a sound effect by name.
/// </summary>
public sealed class AnimationEventReceiver : Component
{
    public UIEvent<string> OnAnimationEvent { get; } = new();

    public UIEvent<string> OnCutinSoundEvent { get; } = new();

    public UIEvent<string> OnSEPlayerEvent { get; } = new();

    public void AnimationEvent(string eventName) => OnAnimationEvent.Invoke(eventName);

    public void OnCutinSound(int rarity) => OnCutinSoundEvent.Invoke(rarity.ToString(CultureInfo.InvariantCulture));

    public void OnSEPlayer(string soundName) => OnSEPlayerEvent.Invoke(soundName);

    protected override void OnDestroy() => OnAnimationEvent.RemoveAllListeners();
}
