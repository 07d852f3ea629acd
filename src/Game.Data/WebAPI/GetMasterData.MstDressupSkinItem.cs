/*
 * Links one skin to a character through its own id and the character's, with open and close dates
 * kept as text.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One skin on the wire.</summary>
    public sealed class MstDressupSkinItem
    {
        public int mds_id { get; set; }
        public int mds_character_id { get; set; }
        public string? mds_name { get; set; }
        public string? mds_skin { get; set; }
        public string? mds_open_date { get; set; }
        public string? mds_close_date { get; set; }
    }
}
