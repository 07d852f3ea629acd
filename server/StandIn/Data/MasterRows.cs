using System.Globalization;
using WebAPI;

namespace StandIn.Data;

/// <summary>
/// The master rows the server's own rules read (items, settings, cards, fighters, tutorial parts), from the folder it serves, so a
/// rule and the client read the same table. A file is parsed again only when it has changed.
/// </summary>
public sealed class MasterRows(StandInSettings settings, IWebHostEnvironment environment)
{
    private readonly SampleMasterRows source = new(settings.MasterDataFolderUnder(environment.ContentRootPath));
    private readonly Lock gate = new();
    private readonly Dictionary<string, (DateTime Written, object Rows)> parsed = new(StringComparer.Ordinal);

    public GetMasterData.MstItemItem? Item(int id) => Rows<GetMasterData.MstItemItem>("MstItem").FirstOrDefault(row => row.mi_id == id);

    public IReadOnlyList<GetMasterData.MstSkillBaseItem> Skills => Rows<GetMasterData.MstSkillBaseItem>("MstSkillBase");

    public GetMasterData.MstSkillRarityItem? SkillRarity(int rarity) =>
        Rows<GetMasterData.MstSkillRarityItem>("MstSkillRarity").FirstOrDefault(row => row.msr_rarity == rarity);

    public IReadOnlyList<GetMasterData.MstCharacterInfoItem> Characters => Rows<GetMasterData.MstCharacterInfoItem>("MstCharacterInfo");

    public IReadOnlyList<GetMasterData.MstCharacterCostumeItem> Costumes => Rows<GetMasterData.MstCharacterCostumeItem>("MstCharacterCostume");

    public GetMasterData.MstSkillBaseItem? Skill(int id) => Skills.FirstOrDefault(row => row.msb_id == id);

    /// <summary>A card's effect rows, in their order.</summary>
    public IReadOnlyList<GetMasterData.MstSkillParamsItem> SkillParams(int skillId) =>
        Cached("MstSkillParams", () => source.Groups<GetMasterData.MstSkillParamsItem>("MstSkillParams").ToDictionary(group => group.Key, group => group.Value, StringComparer.Ordinal))
            .GetValueOrDefault(skillId.ToString(CultureInfo.InvariantCulture)) ?? [];

    public IReadOnlyList<GetMasterData.MstTutorialPartsItem> TutorialParts => Rows<GetMasterData.MstTutorialPartsItem>("MstTutorialParts");

    public GetMasterData.MstCharacterStatusItem? CharacterStatus(int id) =>
        Rows<GetMasterData.MstCharacterStatusItem>("MstCharacterStatus").FirstOrDefault(row => row.mcs_id == id);

    /// <summary>A fighter's growth row at a level: its stat limits, build-up items and level-up items.</summary>
    public GetMasterData.MstCharacterExpPatternItem? Growth(int characterId, int level) =>
        Cached("MstCharacterExpPattern", () => source.Groups<GetMasterData.MstCharacterExpPatternItem>("MstCharacterExpPattern").ToDictionary(group => group.Key, group => group.Value, StringComparer.Ordinal))
            .GetValueOrDefault(characterId.ToString(CultureInfo.InvariantCulture))?.FirstOrDefault(row => row.mcep_level == level);

    /// <summary>What a card of a cost pattern takes to reach a level: copies in stock and skill points.</summary>
    public GetMasterData.MstSkillExpPatternItem? SkillExpPattern(int patternId, int level) =>
        Cached("MstSkillExpPattern", () => source.Groups<GetMasterData.MstSkillExpPatternItem>("MstSkillExpPattern").ToDictionary(group => group.Key, group => group.Value, StringComparer.Ordinal))
            .GetValueOrDefault(patternId.ToString(CultureInfo.InvariantCulture))?.FirstOrDefault(row => row.msep_level == level);

    public GetMasterData.MstRadarChartItem? RadarChart(int level) =>
        Rows<GetMasterData.MstRadarChartItem>("MstRadarChart").FirstOrDefault(row => row.mrc_level == level);

    public GetMasterData.MstUserRankItem? Rank(int level) => Rows<GetMasterData.MstUserRankItem>("MstUserRank").FirstOrDefault(row => row.mur_level == level);

    /// <summary>A setting's text; none when the table lacks it.</summary>
    public string? SettingText(string key) => Rows<GetMasterData.MstSettingParamsItem>("MstSettingParams").FirstOrDefault(row => row.sp_key == key)?.sp_value;

    /// <summary>A whole-number setting; a missing or malformed one is a fault of the server's data.</summary>
    public int SettingInt(string key)
    {
        var text = SettingText(key);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"The setting {key} is missing or not a whole number.");
    }

    private IReadOnlyList<TItem> Rows<TItem>(string field) => Cached(field, () => source.Rows<TItem>(field));

    private T Cached<T>(string field, Func<T> load)
        where T : class
    {
        var written = File.GetLastWriteTimeUtc(Path.Combine(source.Folder, $"{field}.yaml"));
        lock (gate)
        {
            if (parsed.TryGetValue(field, out var known) && known.Written == written)
            {
                return (T)known.Rows;
            }
            var rows = load();
            parsed[field] = (written, rows);
            return rows;
        }
    }
}
