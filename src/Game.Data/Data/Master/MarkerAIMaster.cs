using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>The chances in percent of the grades an enemy's markers receive.</summary>
public sealed class MarkerAIMaster : IndexableDataObject<MarkerAIMaster, int>
{
    public override int IndexKey => MarkerAIID;

    public int MarkerAIID { get; set; }

    public int Excellent { get; set; }

    public int Great { get; set; }

    public int Good { get; set; }

    /// <summary>The Miss chance as the table states it; grading never reads it (Miss is whatever the others leave).</summary>
    public int Miss { get; set; }

    public static MarkerAIMaster CreateFrom(GetMasterData.MstAiMarkerItem value) => new()
    {
        MarkerAIID = value.mam_id,
        Excellent = value.mam_perfect_rate,
        Great = value.mam_great_rate,
        Good = value.mam_good_rate,
        Miss = value.mam_miss_rate,
    };
}
