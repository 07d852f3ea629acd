using Engine;

namespace Battle.Controllers;

/// <summary>A scene component that takes part in a battle; the hub initialises every one beneath its scene.</summary>
public class BattleComponent : Component
{
    /// <summary>Subscribes to the hub's phases, events and properties.</summary>
    public virtual void Initialize(BattleManager manager)
    {
    }
}
