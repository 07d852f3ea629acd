/*
 * Carries a fighter's descriptive profile: names, origin, measurements, texts and five resource
 * ids. The strings are nullable and nothing here fills in a default, so code that shows them must
 * cope with null.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>A fighter's profile on the wire.</summary>
    public sealed class MstCharacterInfoItem
    {
        public int mci_id { get; set; }
        public int mci_no { get; set; }
        public string? mci_name { get; set; }
        public string? mci_kana { get; set; }
        public string? mci_related_contents { get; set; }
        public int mci_height { get; set; }
        public int mci_weight { get; set; }
        public string? mci_national_origin { get; set; }
        public string? mci_description { get; set; }
        public string? mci_resource_id_1 { get; set; }
        public string? mci_resource_id_2 { get; set; }
        public string? mci_resource_id_3 { get; set; }
        public string? mci_resource_id_4 { get; set; }
        public string? mci_resource_id_5 { get; set; }
        /// <summary>
        /// Unlike the other integers here this one is nullable, so a missing value stays distinct
        /// from 0.
        /// </summary>
        public int? mci_flying_control { get; set; }
        public string? mci_growth_type { get; set; }
        public string? mci_preferred_attribute { get; set; }
    }
}
