/*
 * Describes one marker step: its type, spot, timing and motions.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One marker step on the wire; times in milliseconds.</summary>
    public sealed class MstMarkerDataItem
    {
        public int mmd_id { get; set; }
        public int mmd_type { get; set; }
        public int mmd_spot { get; set; }
        public int mmd_delta_time { get; set; }
        public int mmd_long_tap_time { get; set; }
        /// <summary>
        /// The first motion is a plain int while the next two are nullable, so only those can be
        /// absent.
        /// </summary>
        public int mmd_motion_id_0 { get; set; }
        public int? mmd_motion_id_1 { get; set; }
        public int? mmd_motion_id_2 { get; set; }
    }
}
