using Battle.Data;
using Data.Master;

namespace Game.Tests.Battle;

/// <summary>Fills the motion tables for one fighter: its motions with their types, finishing and rush lists.</summary>
internal static class MotionTables
{
    public static void Clear()
    {
        MotionMaster.Manager.Clear();
        FinishMotionMaster.Manager.Clear();
        FinishMotionParamsMaster.Manager.Clear();
        RushMotionMaster.Manager.Clear();
    }

    /// <summary>Finishing motions of the given types (ids fighter × 100 + 1, + 2, …) and two rush motions (+ 51, + 52), all with motion rows.</summary>
    public static void Fighter(int fighter, params MotionType[] finishTypes)
    {
        var ids = finishTypes.Select((_, i) => fighter * 100 + i + 1).ToList();
        foreach (var (id, type) in ids.Zip(finishTypes))
        {
            MotionMaster.Manager.Add(new MotionMaster { CharacterID = fighter, MotionID = id, MotionType = type, Asset = $"Attack_{id}" });
            FinishMotionParamsMaster.Manager.Add(new FinishMotionParamsMaster
            {
                CharacterID = fighter, MotionID = id, Finish = "Finish", FinishEnemy = "Finish2", After = "After",
            });
        }
        FinishMotionMaster.Manager.Add(new FinishMotionMaster { CharacterID = fighter, Motions = ids });
        var rush = new[] { fighter * 100 + 51, fighter * 100 + 52 };
        foreach (var id in rush)
        {
            MotionMaster.Manager.Add(new MotionMaster { CharacterID = fighter, MotionID = id, MotionType = MotionType.Normal, Asset = $"Attack_{id}" });
        }
        RushMotionMaster.Manager.Add(new RushMotionMaster { CharacterID = fighter, Motions = [.. rush] });
    }
}
