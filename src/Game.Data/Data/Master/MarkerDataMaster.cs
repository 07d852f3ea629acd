using Battle.Marker;
using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>One marker step of an attack: its kind, spot and timing, and the motions the attacker plays for it.</summary>
public sealed class MarkerDataMaster : IndexableDataObject<MarkerDataMaster, int>
{
    private const float MillisecondsPerSecond = 1000f;

    public override int IndexKey => ID;

    public int ID { get; set; }

    /// <summary>The kind as sent, unchecked.</summary>
    public MarkerType Type { get; set; }

    /// <summary>The spot of the marker area, counted from 1.</summary>
    public int Spot { get; set; }

    /// <summary>Seconds to wait before this step's marker starts, counted from the start of the previous one.</summary>
    public float DeltaTime { get; set; }

    /// <summary>Seconds a long-tap marker must be held; a flick row carries its angle here (this value × 1000 degrees).</summary>
    public float LongTapTime { get; set; }

    /// <summary>The motions the attacker plays for the step, in order (one to three).</summary>
    public List<int> Motions { get; set; } = [];

    public static MarkerDataMaster CreateFrom(GetMasterData.MstMarkerDataItem data) => new()
    {
        ID = data.mmd_id,
        Type = (MarkerType)data.mmd_type,
        Spot = data.mmd_spot,
        DeltaTime = data.mmd_delta_time / MillisecondsPerSecond,
        LongTapTime = data.mmd_long_tap_time / MillisecondsPerSecond,
        Motions = MotionList.Of(data.mmd_motion_id_0, data.mmd_motion_id_1, data.mmd_motion_id_2),
    };
}
