/*
 * Defines one status effect as a name and three type and parameter pairs; a parameter has meaning
 * only beside the type with the same number.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>Wire item of one status effect that card effects set.</summary>
    public sealed class MstSkillAbnormalStateItem
    {
        public int msas_id { get; set; }
        public string? msas_name { get; set; }
        public int msas_type_1 { get; set; }
        public int msas_parameter_1 { get; set; }
        public int msas_type_2 { get; set; }
        public int msas_parameter_2 { get; set; }
        public int msas_type_3 { get; set; }
        public int msas_parameter_3 { get; set; }
    }
}
