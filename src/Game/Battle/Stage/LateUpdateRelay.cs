using Engine;

namespace Battle.Stage;

/// <summary>Runs its listeners in its object's late-update pass; they go with the object.</summary>
public sealed class LateUpdateRelay : Component
{
    public event Action? Late;

    protected override void LateUpdate() => Late?.Invoke();

    protected override void OnDestroy() => Late = null;
}
