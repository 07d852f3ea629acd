using Battle.Controllers;
using Battle.Data;
using Engine.UI;

namespace Battle.Stage;

/// <summary>A blown-away motion's two moments: the fighter stops ("Blown_Stop") and lands in a puff of sand ("SandSmokeEffect").</summary>
public sealed class BlownMotion : IDisposable
{
    public const string StopEventName = "Blown_Stop";
    public const string SmokeEventName = "SandSmokeEffect";

    private readonly MotionMoments moments;

    public BlownMotion(Motion motion)
    {
        ArgumentNullException.ThrowIfNull(motion);
        Motion = motion;
        moments = new MotionMoments(motion, StopEventName, SmokeEventName);
    }

    public Motion Motion { get; }

    public UIEvent OnStop => moments.First;

    public UIEvent OnEmitSmoke => moments.Second;

    /// <summary>The blown motion of a fighter sent into the wall, frozen at the fighter's stop point while it flies.</summary>
    public static void PlayFrozen(Fighter fighter)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        if (fighter.Motion is not { } motions)
        {
            return;
        }
        var blown = motions.GetMotion(MotionName.Blown);
        blown.OnStart.AddListener(started =>
        {
            started.SetTime(fighter.Params.BlowMotionStopTime);
            if (fighter.Spine is { } spine)
            {
                spine.TimeScale = 0f;
            }
        });
        motions.Play(blown);
    }

    public void Dispose() => moments.Dispose();
}
