/*
 * Describes one costume of a character: its name, its spine and versus-screen resources, and the
 * dates that bound it. Each resource comes as a 1p and 2p pair, and this class has no fallback
 * from one to the other.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One costume on the wire.</summary>
    public sealed class MstCharacterCostumeItem
    {
        public int mcc_id { get; set; }
        public int mcc_character_id { get; set; }
        public string? mcc_name { get; set; }
        public string? mcc_spine_1p { get; set; }
        public string? mcc_spine_2p { get; set; }
        public string? mcc_vs_left_head_1p { get; set; }
        public string? mcc_vs_left_head_2p { get; set; }
        public string? mcc_vs_left_body_1p { get; set; }
        public string? mcc_vs_left_body_2p { get; set; }
        public string? mcc_vs_right_head_1p { get; set; }
        public string? mcc_vs_right_head_2p { get; set; }
        public string? mcc_vs_right_body_1p { get; set; }
        public string? mcc_vs_right_body_2p { get; set; }
        public int mcc_spine_size { get; set; }
        /// <summary>
        /// Both dates stay text here, so a malformed one is not noticed while the item is filled.
        /// </summary>
        public string? mcc_open_date { get; set; }
        public string? mcc_close_date { get; set; }
    }
}
