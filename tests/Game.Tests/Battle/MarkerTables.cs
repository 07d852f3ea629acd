using Battle.Marker;
using Data.Master;

namespace Game.Tests.Battle;

/// <summary>Marker tables for the sample player (fighter 1001 at level 12): one table of the given marker kinds.</summary>
internal static class MarkerTables
{
    public const int Fighter = 1001;
    public const int Level = 12;

    /// <summary>One table whose steps are markers of these kinds, each 0.5 s after the one before, at spots 1, 2, …; a flick leans 0°.</summary>
    public static void Load(params MarkerType[] kinds)
    {
        MarkerDataMaster.Manager.Clear();
        MarkerTableMaster.Manager.Clear();
        var ids = kinds.Select((kind, i) =>
        {
            var id = 900 + i;
            MarkerDataMaster.Manager.Add(new MarkerDataMaster
            {
                ID = id, Type = kind, Spot = i + 1, DeltaTime = 0.5f, LongTapTime = kind == MarkerType.LongTap ? 1f : 0f,
                Motions = [Fighter * 100 + 51],
            });
            return id;
        }).ToList();
        MarkerTableMaster.Manager.Add(new MarkerTableMaster { CharacterID = Fighter, No = 1, Level = Level, Datas = ids });
    }
}
