using System.Collections;
using Battle;
using Battle.Data;
using Common;
using Data;
using Navigation;
using Orvik.SceneManagement;
using WebAPI;

namespace BattleHarness;

/// <summary>
/// The battle tests' start of a story or event stage, as the story's quest start does it: the old resume files go,
/// the new battle's stage record is saved, the battle is begun on the server and the versus screen opens with its
/// answer. An error of the call goes to the error event and opens nothing.
/// </summary>
public static class BattleQuestStart
{
    /// <summary>The development stage: a two-round story stage of the sample world's tenth chapter.</summary>
    public const int DevelopmentStageID = 30101001;

    public const int DevelopmentChapterID = 20101010;

    /// <summary>Begins the stage with the player's selected fighter and its deck, then changes to the versus screen.</summary>
    public static IEnumerator Start(int stageID, ShareStageData share, int stageMasterType = 1)
    {
        ArgumentNullException.ThrowIfNull(share);
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("No player is signed in to start a battle.");
        var characterID = player.SelectedCharacterID;
        var deckID = Data.Player.Character.Manager.Get(characterID)?.DeckID is > 0 and var selected ? selected : 1;
        using (var files = BattleSaveFiles.Open())
        {
            files?.DeleteData();
            files?.SaveShareStageData(share);
        }
        var call = new BeginBattle
        {
            Request = { player_id = player.PlayerID, stage_id = stageID, character_id = characterID, deck_id = deckID, stage_mst_type = stageMasterType },
        };
        using (CommonModule.ShowConnecting())
        {
            yield return call.Call();
        }
        if (call.Error is { } error || call.Response?.battle_info is not { } info)
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} answered without battle_info."));
            yield break;
        }
        var retry = new BattleRetryData { PlayerID = player.PlayerID, DeckID = deckID };
        var versus = new BattleLoadSceneContext();
        versus.Initialize(info, share, retry);
        SceneController.ChangeScene(BattleLoadSceneContext.SceneName, versus);
    }

    /// <summary>The first story stage, a one-round fight at the gate of the first chapter.</summary>
    public const int FirstStoryStageID = 30100101;

    /// <summary>The stage record of the first story stage as the story screen would fill it.</summary>
    public static ShareStageData FirstStoryStage() => ChapterOneStage("門前の喧嘩", "bousouzoku");

    /// <summary>The gatekeeper's stage, the boss of the first chapter.</summary>
    public const int BossStageID = 30100104;

    /// <summary>The stage record of the gatekeeper's stage as the story screen would fill it.</summary>
    public static ShareStageData BossStage() => ChapterOneStage("門番テッサルド", "100003");

    /// <summary>The stage record of the development stage as the story screen would fill it.</summary>
    public static ShareStageData DevelopmentStage() => new()
    {
        ChapterID = DevelopmentChapterID,
        ChapterName = "第10章",
        StageName = "夜道の二人組",
        EnemyName = "Mob_001",
        StoryType = Result.Common.StoryType.MainStory,
        BattleType = BattleType.Story,
    };

    private static ShareStageData ChapterOneStage(string stageName, string enemyName) => new()
    {
        ChapterID = 20101001,
        ChapterName = "第1章",
        StageName = stageName,
        EnemyName = enemyName,
        StoryType = Result.Common.StoryType.MainStory,
        BattleType = BattleType.Story,
    };
}
