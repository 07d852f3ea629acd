/*
 * Holds one tip's title and text under a category; both strings may be null.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One lose tip on the wire.</summary>
    public sealed class MstLoseTipsItem
    {
        public int mlt_id { get; set; }
        public int mlt_category { get; set; }
        public string? mlt_title { get; set; }
        public string? mlt_text { get; set; }
    }
}
