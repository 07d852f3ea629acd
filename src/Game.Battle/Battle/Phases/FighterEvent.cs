using Battle.Controllers;
using Engine.UI;

namespace Battle.Phases;

/// <summary>A battle signal about one fighter: blown away, hitting the wall, the blow's focus starting and ending.</summary>
public sealed class FighterEvent
{
    private readonly UIEvent<Fighter> listeners = new();

    public int ListenerCount => listeners.ListenerCount;

    public void AddListener(Action<Fighter> listener) => listeners.AddListener(listener);

    public void RemoveListener(Action<Fighter> listener) => listeners.RemoveListener(listener);

    public void RemoveAllListeners() => listeners.RemoveAllListeners();

    public void Invoke(Fighter fighter) => listeners.Invoke(fighter);
}
