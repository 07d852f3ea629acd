using System.Security.Cryptography;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The master tables the server offers, read from their YAML files in a folder: a table is offered while its file is
/// there, and its stamp is taken from the file's bytes, so an edited file is a changed table and an untouched one is
/// not. Files are looked at on every call; a table's rows are parsed again only when its stamp has changed.
/// </summary>
/// <remarks>
/// The server keys are the answer fields' names, except those of the two lose-tips tables, which end in "Item"
/// ("MstLoseTipsItem", "MstLoseTipsControlItem"), as the client caches them; their rows still travel in the fields
/// <c>MstLoseTips</c> and <c>MstLoseTipsControl</c>. The sample data has no stage or chapter table, so those two are
/// offered only when a folder holds their files.
/// </remarks>
public sealed class MasterCatalog(string folder)
{
    /// <summary>Every table the server knows, in the order of the answer's fields.</summary>
    public static IReadOnlyList<MasterCatalogEntry> Entries { get; } =
    [
        MasterCatalogEntry.Map<GetMasterData.MstSettingParamsItem>("MstSettingParams", static (info, rows) => info.MstSettingParams = rows),
        MasterCatalogEntry.Map<GetMasterData.MstBattleSettingParamsItem>("MstBattleSettingParams", static (info, rows) => info.MstBattleSettingParams = rows),
        MasterCatalogEntry.Map<GetMasterData.MstUserRankItem>("MstUserRank", static (info, rows) => info.MstUserRank = rows),
        MasterCatalogEntry.Nested<GetMasterData.MstMotionItem>("MstMotion", static (info, rows) => info.MstMotion = rows),
        MasterCatalogEntry.Map<GetMasterData.MstMotionRankItem>("MstMotionRank", static (info, rows) => info.MstMotionRank = rows),
        MasterCatalogEntry.Map<GetMasterData.MstRushMotionItem>("MstRushMotion", static (info, rows) => info.MstRushMotion = rows),
        MasterCatalogEntry.Map<GetMasterData.MstCounterMotionItem>("MstCounterMotion", static (info, rows) => info.MstCounterMotion = rows),
        MasterCatalogEntry.Map<GetMasterData.MstCounterFinishMotionItem>("MstCounterFinishMotion", static (info, rows) => info.MstCounterFinishMotion = rows),
        MasterCatalogEntry.Map<GetMasterData.MstFinishMotionItem>("MstFinishMotion", static (info, rows) => info.MstFinishMotion = rows),
        MasterCatalogEntry.Nested<GetMasterData.MstFinishMotionParamsItem>("MstFinishMotionParams", static (info, rows) => info.MstFinishMotionParams = rows),
        MasterCatalogEntry.Map<GetMasterData.MstSkillBaseItem>("MstSkillBase", static (info, rows) => info.MstSkillBase = rows),
        MasterCatalogEntry.Nested<GetMasterData.MstSkillParamsItem>("MstSkillParams", static (info, rows) => info.MstSkillParams = rows),
        MasterCatalogEntry.Map<GetMasterData.MstSkillRarityItem>("MstSkillRarity", static (info, rows) => info.MstSkillRarity = rows),
        MasterCatalogEntry.Map<GetMasterData.MstSkillAbnormalStateItem>("MstSkillAbnormalState", static (info, rows) => info.MstSkillAbnormalState = rows),
        MasterCatalogEntry.Map<GetMasterData.MstSkillMotionItem>("MstSkillMotion", static (info, rows) => info.MstSkillMotion = rows),
        MasterCatalogEntry.Nested<GetMasterData.MstSkillExpPatternItem>("MstSkillExpPattern", static (info, rows) => info.MstSkillExpPattern = rows),
        MasterCatalogEntry.Nested<GetMasterData.MstSkillWordsItem>("MstSkillWords", static (info, rows) => info.MstSkillWords = rows),
        MasterCatalogEntry.Map<GetMasterData.MstCharacterStatusItem>("MstCharacterStatus", static (info, rows) => info.MstCharacterStatus = rows),
        MasterCatalogEntry.Map<GetMasterData.MstCharacterInfoItem>("MstCharacterInfo", static (info, rows) => info.MstCharacterInfo = rows),
        MasterCatalogEntry.Map<GetMasterData.MstCharacterCostumeItem>("MstCharacterCostume", static (info, rows) => info.MstCharacterCostume = rows),
        MasterCatalogEntry.Map<GetMasterData.MstDressupSkinItem>("MstDressupSkin", static (info, rows) => info.MstDressupSkin = rows),
        MasterCatalogEntry.Nested<GetMasterData.MstCharacterExpPatternItem>("MstCharacterExpPattern", static (info, rows) => info.MstCharacterExpPattern = rows),
        MasterCatalogEntry.Map<GetMasterData.MstTipsItem>("MstTips", static (info, rows) => info.MstTips = rows),
        MasterCatalogEntry.Map<GetMasterData.MstMarkerDataItem>("MstMarkerData", static (info, rows) => info.MstMarkerData = rows),
        MasterCatalogEntry.Nested<GetMasterData.MstMarkerTableItem>("MstMarkerTable", static (info, rows) => info.MstMarkerTable = rows),
        MasterCatalogEntry.Map<GetMasterData.MstStageItem>("MstStage", static (info, rows) => info.MstStage = rows),
        MasterCatalogEntry.Map<GetMasterData.MstChapterItem>("MstChapter", static (info, rows) => info.MstChapter = rows),
        MasterCatalogEntry.Map<GetMasterData.MstAiAttackSkillItem>("MstAiAttackSkill", static (info, rows) => info.MstAiAttackSkill = rows),
        MasterCatalogEntry.Map<GetMasterData.MstAiBuffSkillItem>("MstAiBuffSkill", static (info, rows) => info.MstAiBuffSkill = rows),
        MasterCatalogEntry.Map<GetMasterData.MstAiMarkerItem>("MstAiMarker", static (info, rows) => info.MstAiMarker = rows),
        MasterCatalogEntry.Map<GetMasterData.MstAiPatternItem>("MstAiPattern", static (info, rows) => info.MstAiPattern = rows),
        MasterCatalogEntry.Map<GetMasterData.MstAiSkillLogicItem>("MstAiSkillLogic", static (info, rows) => info.MstAiSkillLogic = rows),
        MasterCatalogEntry.Map<GetMasterData.MstStageBackgroundItem>("MstStageBackground", static (info, rows) => info.MstStageBackground = rows),
        MasterCatalogEntry.Map<GetMasterData.MstRadarChartItem>("MstRadarChart", static (info, rows) => info.MstRadarChart = rows),
        MasterCatalogEntry.Map<GetMasterData.MstEventRankingRewardItem>("MstEventRankingReward", static (info, rows) => info.MstEventRankingReward = rows),
        MasterCatalogEntry.Map<GetMasterData.MstBattleActionTextItem>("MstBattleActionText", static (info, rows) => info.MstBattleActionText = rows),
        MasterCatalogEntry.Map<GetMasterData.MstItemItem>("MstItem", static (info, rows) => info.MstItem = rows),
        MasterCatalogEntry.Map<GetMasterData.MstTutorialPartsItem>("MstTutorialParts", static (info, rows) => info.MstTutorialParts = rows),
        MasterCatalogEntry.Map<GetMasterData.MstTutorialTalkItem>("MstTutorialTalk", static (info, rows) => info.MstTutorialTalk = rows),
        MasterCatalogEntry.Map<GetMasterData.MstCharacterBattleVoiceItem>("MstCharacterBattleVoice", static (info, rows) => info.MstCharacterBattleVoice = rows),
        MasterCatalogEntry.Map<GetMasterData.MstLoseTipsItem>("MstLoseTipsItem", "MstLoseTips", static (info, rows) => info.MstLoseTips = rows),
        MasterCatalogEntry.Map<GetMasterData.MstLoseTipsControlItem>("MstLoseTipsControlItem", "MstLoseTipsControl", static (info, rows) => info.MstLoseTipsControl = rows),
    ];

    private const int StampLength = 16;

    private readonly Lock gate = new();
    private readonly Dictionary<string, (string Stamp, object Value)> parsed = new(StringComparer.Ordinal);

    /// <summary>The folder of the YAML files.</summary>
    public string Folder { get; } = folder;

    /// <summary>Every table whose file is there, in the fields' order, with the stamp of the file's content.</summary>
    public OrderedDictionary<string, GetMasterLastUpdated.MasterInfoItem> LastUpdated()
    {
        var info = new OrderedDictionary<string, GetMasterLastUpdated.MasterInfoItem>(StringComparer.Ordinal);
        foreach (var entry in Entries)
        {
            if (Read(entry) is { } content)
            {
                info.Add(entry.Key, new GetMasterLastUpdated.MasterInfoItem { last_updated = Stamp(content) });
            }
        }
        return info;
    }

    /// <summary>The tables asked for by key; a key the server does not offer (now) is left out of the answer.</summary>
    public GetMasterData.MasterInfo Answer(IEnumerable<string> keys)
    {
        var asked = new HashSet<string>(keys, StringComparer.Ordinal);
        var answer = new GetMasterData.MasterInfo();
        foreach (var entry in Entries)
        {
            if (asked.Contains(entry.Key) && Read(entry) is { } content)
            {
                entry.Assign(answer, Rows(entry, Stamp(content)));
            }
        }
        return answer;
    }

    private object Rows(MasterCatalogEntry entry, string stamp)
    {
        lock (gate)
        {
            if (parsed.TryGetValue(entry.Key, out var known) && known.Stamp == stamp)
            {
                return known.Value;
            }
        }
        var rows = entry.Load(Folder);
        lock (gate)
        {
            parsed[entry.Key] = (stamp, rows);
        }
        return rows;
    }

    private byte[]? Read(MasterCatalogEntry entry)
    {
        var path = Path.Combine(Folder, entry.FileName);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    private static string Stamp(byte[] content) => Convert.ToHexStringLower(SHA256.HashData(content))[..StampLength];
}
