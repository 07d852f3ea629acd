/*
 * Describes one battle background with its audience, size, effect and sounds. The sound ids are
 * nullable strings, while the audience and effect ids are plain ints that read 0 when unset.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One battle background row on the wire.</summary>
    public sealed class MstStageBackgroundItem
    {
        public int mstab_id { get; set; }
        public string? mstab_name { get; set; }
        public int mstab_audience_id { get; set; }
        public int mstab_size { get; set; }
        public int mstab_effect_id { get; set; }
        public string? mstab_bgm_id { get; set; }
        public string? mstab_down_sound_id { get; set; }
        public string? mstab_wall_hit_sound_id { get; set; }
    }
}
