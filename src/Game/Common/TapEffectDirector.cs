using System.Numerics;
using Engine;
using Engine.Scenes;

namespace Common;

/// <summary>
/// A burst at every touch of the screen outside battles, on the common module's layer: a touch within 100 ms of real
/// time after the last one that burst is dropped, and nothing bursts while a battle's interface scene is loaded.
/// </summary>
public sealed class TapEffectDirector : Component
{
    public const string BattleUISceneName = "BattleScene_UI";

    /// <summary>Seconds of real time after a burst in which further touches are dropped.</summary>
    public const float Interval = 0.1f;

    private float lastBurst = float.NegativeInfinity;

    /// <summary>The object moved to the touch; its bursts are the <see cref="TapBurst"/>s under it.</summary>
    public Engine.UI.RectTransform? EffectEmitter { get; set; }

    /// <summary>How many touches have burst so far.</summary>
    public int Bursts { get; private set; }

    protected override void Update()
    {
        if (!Input.GetPointerDown())
        {
            return;
        }
        var now = Time.UnscaledTime;
        if (now - lastBurst < Interval)
        {
            return;
        }
        lastBurst = now;
        if (SceneManager.IsLoaded(BattleUISceneName) || EffectEmitter is null)
        {
            return;
        }
        Bursts++;
        // The common module's overlay canvas places its children in screen points.
        EffectEmitter.Position = new Vector3(Input.PointerPosition, 0f);
        foreach (var burst in EffectEmitter.GameObject.GetComponentsInChildren<TapBurst>(includeInactive: true))
        {
            burst.Emit();
        }
    }
}
