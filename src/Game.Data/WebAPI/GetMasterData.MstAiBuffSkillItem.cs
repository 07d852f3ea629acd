namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>The buff-card timings of an AI pattern on the wire; each flag is an int, true when not 0.</summary>
    public sealed class MstAiBuffSkillItem
    {
        public int mabs_id { get; set; }
        public int mabs_attack_phase1 { get; set; }
        public int mabs_attack_phase2 { get; set; }
        public int mabs_defense_phase1 { get; set; }
        public int mabs_defense_phase2 { get; set; }
    }
}
