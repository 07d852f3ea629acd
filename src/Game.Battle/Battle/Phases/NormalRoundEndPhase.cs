using System.Collections;
using Battle.Controllers;
using Battle.Interface;
using Engine;
using Engine.UI;

namespace Battle.Phases;

/// <summary>The end of a won round of a normal stage that is not the last: the felled enemy blinks out.</summary>
public class NormalRoundEndPhase : Phase, IRoundEndPhase
{
    public const int BlinkCount = 10;
    public const float BlinkInterval = 0.075f;

    public MutableTask FadeOutTask { get; private set; } = new();

    public UIEvent OnEndEnemyOut { get; private set; } = new();

    public override void Ready()
    {
        FadeOutTask = new MutableTask();
        OnEndEnemyOut = new UIEvent();
    }

    public override IEnumerator Run() => BlankOutEnemy();

    /// <summary>Ten blinks, then the enemy is hidden; without an enemy or its skeleton nothing happens.</summary>
    public IEnumerator BlankOutEnemy()
    {
        for (var i = 0; i < BlinkCount; i++)
        {
            if (Hub.Env.Enemy?.Spine is not { } spine)
            {
                yield break;
            }
            var figure = spine.Transform.GameObject;
            figure.SetActive(!figure.ActiveSelf);
            yield return new WaitForSeconds(BlinkInterval);
        }
        Hub.Env.Enemy?.Spine?.Transform.GameObject.SetActive(false);
        OnEndEnemyOut.Invoke();
    }

    public override void Dispose()
    {
        OnEndEnemyOut.RemoveAllListeners();
        base.Dispose();
    }
}
