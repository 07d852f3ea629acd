using System.Collections;
using Battle.Data;
using Orvik.SceneManagement;
using PVPBase.Packets;
using WebAPI;

/// <summary>
/// The versus screen's context: the match the matching screen found (or the tutorial scripted), the side this player
/// takes and the begin answer with both fighters and decks. The versus screen is the scene "PVPBattleLoadScene".
/// </summary>
public sealed class PVPBattleLoadSceneContext(ShareStageData shareData) : ISceneContext
{
    public const string SceneName = "PVPBattleLoadScene";

    public ShareStageData ShareData { get; } = shareData;

    /// <summary>The PVP token of the standby answer.</summary>
    public string APIToken { get; set; } = string.Empty;

    public MatchingResult? MatchingData { get; set; }

    public bool IsHost { get; set; }

    /// <summary>The begin call's answer, whatever its error state.</summary>
    public BeginPvpBattle.ResponseParams? BeginResult { get; set; }

    public bool BotBattle { get; set; }

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
