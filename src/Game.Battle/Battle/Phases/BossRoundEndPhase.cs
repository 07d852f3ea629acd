using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Engine;

namespace Battle.Phases;

/// <summary>
/// The end of a won round of a boss stage that is not the last: the enemy-down banner, then the boss gets up to
/// fight the next round with the same figure.
/// </summary>
public class BossRoundEndPhase : Phase, IRoundEndPhase
{
    public MutableTask FadeOutTask { get; private set; } = new();

    public MutableTask DownTextTask { get; private set; } = new();

    public override void Ready()
    {
        FadeOutTask = new MutableTask();
        DownTextTask = new MutableTask();
    }

    public override IEnumerator Run()
    {
        yield return new WaitForSeconds(0.5f);
        yield return DownTextTask.Start();
        var enemy = Hub.Env.Enemy ?? throw new InvalidOperationException("No enemy is current.");
        if (enemy.Motion is { } motions)
        {
            motions.Play(motions.GetMotion(MotionName.Recover));
            motions.SetBaseMotion(MotionName.Wait);
        }
        yield return WaitBaseMotion(enemy);
    }
}
