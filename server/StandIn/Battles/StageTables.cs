/*
 * Each property initializer makes one Rows call while the object is constructed, and the resulting
 * lists stay in get-only properties. StageDerivation then searches Skills, Fighters, Statuses and
 * Costumes by fighter id for each enemy it builds.
 */
using Data;
using WebAPI;

namespace StandIn.Battles;

/// <summary>The master rows a battle stage is derived from and checked against, read once from the tables the server serves.</summary>
public sealed class StageTables(IMasterRowSource source)
{
    /// <summary>
    /// StageDerivation sorts its matches by msb_id before cutting the deck to size, so these rows
    /// need no order of their own.
    /// </summary>
    public IReadOnlyList<GetMasterData.MstSkillBaseItem> Skills { get; } = source.Rows<GetMasterData.MstSkillBaseItem>("MstSkillBase");
    public IReadOnlyList<GetMasterData.MstCharacterInfoItem> Fighters { get; } = source.Rows<GetMasterData.MstCharacterInfoItem>("MstCharacterInfo");
    public IReadOnlyList<GetMasterData.MstCharacterStatusItem> Statuses { get; } = source.Rows<GetMasterData.MstCharacterStatusItem>("MstCharacterStatus");
    /// <summary>
    /// Row order matters here: the first row of a character supplies its enemy's costume.
    /// </summary>
    public IReadOnlyList<GetMasterData.MstCharacterCostumeItem> Costumes { get; } = source.Rows<GetMasterData.MstCharacterCostumeItem>("MstCharacterCostume");
    public IReadOnlyList<GetMasterData.MstAiPatternItem> AiPatterns { get; } = source.Rows<GetMasterData.MstAiPatternItem>("MstAiPattern");
    public IReadOnlyList<GetMasterData.MstStageBackgroundItem> Backgrounds { get; } = source.Rows<GetMasterData.MstStageBackgroundItem>("MstStageBackground");
    public IReadOnlyList<GetMasterData.MstItemItem> Items { get; } = source.Rows<GetMasterData.MstItemItem>("MstItem");
}
