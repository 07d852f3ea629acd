namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>The attack-card timings of an AI pattern on the wire; each flag is an int, true when not 0.</summary>
    public sealed class MstAiAttackSkillItem
    {
        public int maas_id { get; set; }
        public int maas_attack_phase1 { get; set; }
        public int maas_attack_phase2 { get; set; }
        public int maas_attack_phase3 { get; set; }
        public int maas_attack_phase4 { get; set; }
        public int maas_defense_phase1 { get; set; }
        public int maas_defense_phase2 { get; set; }
        public int maas_defense_phase3 { get; set; }
        public int maas_defense_phase4 { get; set; }
    }
}
