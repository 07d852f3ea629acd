/*
 * Loads the sample master tables into one immutable set of records that the art is drawn from.
 * Read is the way in: it takes each table through MasterRows, turns rows into records in file
 * order, and fills the required properties at the end. A missing table file throws and stops the
 * read, while a missing column only yields empty text or 0. Rows are not checked against each
 * other, so a costume or card may name a fighter id that Fighters lacks.
 */
using System.Globalization;

namespace AssetBuilder.Building;

/// <summary>What the placeholder art is drawn from: the fighters, costumes, cards and items of the sample master tables.</summary>
internal sealed class SampleWorld
{
    private static readonly string[] sides = ["left", "right"];
    private static readonly string[] parts = ["head", "body"];
    private static readonly string[] players = ["1p", "2p"];
    private static readonly string[] voiceColumns = ["mcbv_attack_1", "mcbv_attack_2", "mcbv_attack_3", "mcbv_knockout"];

    /// <summary>The main story's chapters, fixed by the client.</summary>
    public static readonly IReadOnlyList<int> Chapters = [.. Enumerable.Range(1, 11).Select(n => 20101000 + n)];

    public required IReadOnlyList<SampleFighter> Fighters { get; init; }

    public required IReadOnlyList<SampleCostume> Costumes { get; init; }

    public required IReadOnlyList<SampleCard> Cards { get; init; }

    public required IReadOnlyList<SampleItem> Items { get; init; }

    /// <summary>Icon ids that settings name besides the items (titles, skill points, currency, card rarities) and the story's 9999999.</summary>
    public required IReadOnlyList<SampleIcon> ExtraItemIcons { get; init; }

    /// <summary>The battle sounds the master rows name: every fighter's voices and the motions' and skill motions' sounds.</summary>
    public required IReadOnlyList<string> BattleSounds { get; init; }

    public static SampleWorld Read(string masterFolder)
    {
        // Having a status row is what makes a fighter playable, so this set must exist before the
        // fighters are built.
        var playable = MasterRows.Read(masterFolder, "MstCharacterStatus").Rows.Select(r => MasterRows.Number(r, "mcs_id")).ToHashSet();
        var fighters = MasterRows.Read(masterFolder, "MstCharacterInfo").Rows
            .Select(r => new SampleFighter(MasterRows.Number(r, "mci_id"), MasterRows.Text(r, "mci_name"), MasterRows.Text(r, "mci_resource_id_1"), playable.Contains(MasterRows.Number(r, "mci_id"))))
            .ToList();
        // The nested loops give eight pictures in a fixed order, player changing fastest: left
        // head 1p, left head 2p, left body 1p, and so on to right body 2p. A missing column still
        // yields a picture with an empty name, which keeps the count and the positions.
        var costumes = MasterRows.Read(masterFolder, "MstCharacterCostume").Rows.Select(r => new SampleCostume(
            MasterRows.Number(r, "mcc_id"),
            MasterRows.Number(r, "mcc_character_id"),
            MasterRows.Text(r, "mcc_spine_1p"),
            [.. sides.SelectMany(side => parts.SelectMany(part => players
                .Select(player => new VersusPicture(MasterRows.Text(r, $"mcc_vs_{side}_{part}_{player}"), part == "head", side == "left", player == "2p"))))])).ToList();
        // Empty cut-in ids are dropped, so a card holds zero to two of them and an index does not
        // tell which column one came from.
        var cards = MasterRows.Read(masterFolder, "MstSkillBase").Rows.Select(r => new SampleCard(
            MasterRows.Number(r, "msb_id"),
            MasterRows.Text(r, "msb_image"),
            MasterRows.Text(r, "msb_name"),
            MasterRows.Number(r, "msb_rarity"),
            MasterRows.Number(r, "msb_attribute"),
            MasterRows.Number(r, "msb_restriction_id"),
            [.. new[] { MasterRows.Text(r, "msb_rarity_performance_1"), MasterRows.Text(r, "msb_rarity_performance_2") }.Where(id => id.Length > 0)])).ToList();
        var items = MasterRows.Read(masterFolder, "MstItem").Rows.Select(r => new SampleItem(
            MasterRows.Number(r, "mi_id"), MasterRows.Text(r, "mi_name"), MasterRows.Number(r, "mi_category"), MasterRows.Number(r, "mi_rarity"))).ToList();
        // A value that is no whole number becomes 0 and is dropped with the other ids below 1.
        // DistinctBy keeps the first of equal ids, so a setting that names 9999999 wins over the
        // appended entry and keeps its key.
        var icons = MasterRows.Read(masterFolder, "MstSettingParams").Rows
            .Where(r => MasterRows.Text(r, "sp_key").StartsWith("ITEM_ICON_", StringComparison.Ordinal))
            .Select(r => new SampleIcon(int.TryParse(MasterRows.Text(r, "sp_value"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0, MasterRows.Text(r, "sp_key")))
            .Where(icon => icon.Id > 0)
            .Append(new SampleIcon(9999999, string.Empty))
            .DistinctBy(icon => icon.Id)
            .ToList();
        var voices = MasterRows.Read(masterFolder, "MstCharacterBattleVoice").Rows
            .SelectMany(r => voiceColumns.Select(column => MasterRows.Text(r, column)));
        var motionSounds = MasterRows.Read(masterFolder, "MstMotion").Rows.Select(r => MasterRows.Text(r, "mm_sound_id"))
            .Concat(MasterRows.Read(masterFolder, "MstSkillMotion").Rows.Select(r => MasterRows.Text(r, "msm_sound_id")));
        // Voices come before motion sounds, and an id named by several rows is kept once, where it
        // first appears; ids that differ in case stay apart.
        var sounds = voices.Concat(motionSounds).Where(id => id.Length > 0).Distinct(StringComparer.Ordinal).ToList();
        return new SampleWorld { Fighters = fighters, Costumes = costumes, Cards = cards, Items = items, ExtraItemIcons = icons, BattleSounds = sounds };
    }
}
