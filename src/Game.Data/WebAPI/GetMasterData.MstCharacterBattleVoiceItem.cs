/*
 * Pairs a fighter's id with three attack voices and one knockout voice, all nullable strings, so
 * readers must handle null.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>A fighter's four battle voices on the wire.</summary>
    public sealed class MstCharacterBattleVoiceItem
    {
        public int mcbv_id { get; set; }
        public string? mcbv_attack_1 { get; set; }
        public string? mcbv_attack_2 { get; set; }
        public string? mcbv_attack_3 { get; set; }
        public string? mcbv_knockout { get; set; }
    }
}
