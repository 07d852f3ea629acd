using Engine;

namespace Common;

/// <summary>Tells listeners when its object is destroyed (the back key cleans its bindings then).</summary>
public sealed class DestroyTrigger : Component
{
    public event Action? Destroyed;

    protected override void OnDestroy()
    {
        Destroyed?.Invoke();
        Destroyed = null;
    }
}
