/*
 * Holds the tasks and events through which a start phase hands its camera, fade-in and banner
 * moments to listeners. Ready replaces them all with new instances, and Dispose clears the
 * listeners of the current events before the base clean-up. A derived phase calls base.Ready
 * first, then starts the tasks and raises the events from its own Run.
 */
using Battle.Controllers;
using Battle.Interface;
using Engine.UI;

namespace Battle.Phases;

/// <summary>What the three start phases share: the camera, UI fade-in and start-banner moments and their events.</summary>
public abstract class BattleStartPhase : Phase, IStartPhase
{
    public MutableTask BossCameraTask { get; private set; } = new();

    public MutableTask UIFadeInTask { get; private set; } = new();

    public MutableTask StartEffectTask { get; private set; } = new();

    public UIEvent OnStartUIFadeIn { get; private set; } = new();

    public UIEvent OnEndUIFadeIn { get; private set; } = new();

    public UIEvent OnStartTextEffect { get; private set; } = new();

    public override void Ready()
    {
        // Whatever was attached to the previous instances stays with them, so listeners have to be
        // added after Ready.
        BossCameraTask = new MutableTask();
        UIFadeInTask = new MutableTask();
        StartEffectTask = new MutableTask();
        OnStartUIFadeIn = new UIEvent();
        OnEndUIFadeIn = new UIEvent();
        OnStartTextEffect = new UIEvent();
    }

    public override void Dispose()
    {
        OnStartUIFadeIn.RemoveAllListeners();
        OnEndUIFadeIn.RemoveAllListeners();
        OnStartTextEffect.RemoveAllListeners();
        base.Dispose();
    }

    /// <summary>Both fighters' base motion.</summary>
    protected void SetBaseMotions(string name)
    {
        Hub.Env.Player.Motion?.SetBaseMotion(name);
        // Does nothing while no enemy is current; the player, by contrast, must exist.
        Hub.Env.Enemy?.Motion?.SetBaseMotion(name);
    }
}
