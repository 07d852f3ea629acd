namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>Wire item of one numbered pair of a fighter's cut-in lines.</summary>
    public sealed class MstSkillWordsItem
    {
        public int msw_id { get; set; }
        public int msw_no { get; set; }
        public int msw_turn { get; set; }
        public string? msw_first { get; set; }
        public string? msw_last { get; set; }
    }
}
