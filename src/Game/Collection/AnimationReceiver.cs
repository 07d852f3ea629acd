using Engine;
using Engine.UI;

namespace Collection;

/// <summary>Relays the ends of an entering and a leaving animation, called by their animation events, to the listeners the screen sets.</summary>
public sealed class AnimationReceiver : Component
{
    public UIEvent InEvent { get; } = new();

    public UIEvent OutEvent { get; } = new();

    public void InEnd() => InEvent.Invoke();

    public void OutEnd() => OutEvent.Invoke();
}
