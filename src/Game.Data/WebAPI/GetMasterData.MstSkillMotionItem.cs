namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>Wire item of the motions and sound of a played card.</summary>
    public sealed class MstSkillMotionItem
    {
        public int msm_id { get; set; }
        public string? msm_cutin { get; set; }
        public string? msm_after { get; set; }
        public string? msm_down { get; set; }
        public string? msm_blown { get; set; }
        public string? msm_sound_id { get; set; }
    }
}
