using Battle.Controllers;
using Battle.Data;

namespace Battle.Stage;

/// <summary>The blown motion of a fighter sent into the wall: frozen at the fighter's stop point while it flies.</summary>
public static class BlownMotion
{
    public static void PlayFrozen(Fighter fighter)
    {
        if (fighter.Motion is not { } motions)
        {
            return;
        }
        var blown = motions.GetMotion(MotionName.Blown);
        blown.OnStart.AddListener(() =>
        {
            if (blown.Track is { } track)
            {
                track.Time = fighter.Params.BlowMotionStopTime;
            }
            if (fighter.Spine is { } spine)
            {
                spine.TimeScale = 0f;
            }
        });
        motions.Play(blown);
    }
}
