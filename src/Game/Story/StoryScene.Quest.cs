using System.Collections;
using Battle;
using Battle.Data;
using Common;
using Common.Story;
using Data;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;
using WebAPI;

namespace Story;

/// <summary>The two ways a chosen stage leaves the map: its battle begun on the server, or its scenario talk.</summary>
public sealed partial class StoryScene
{
    /// <summary>The enemy's name on the versus screen when the stage names no picture.</summary>
    public const string DefaultEnemyName = "敵の名前";

    /// <summary>
    /// Begins the chosen stage's battle with the player's own fighter and deck, or with the supporter hired, and hands
    /// over to the versus screen (<see cref="BattleBegin"/>). A refusal leaves no stage file behind; one the player can
    /// act on keeps the player on the stage detail (<see cref="TellBeginRefusal"/>), any other failure goes to the
    /// error event.
    /// </summary>
    public void StartQuest() => StartCoroutine(StartQuestRoutine());

    /// <summary>Tells a refused start on the stage detail (<see cref="BattleBeginRefusal.Tell"/>), the map's music back.</summary>
    public void TellBeginRefusal(BattleBeginRefusal refusal)
    {
        ArgumentNullException.ThrowIfNull(refusal);
        if (SoundManager.Current is { IsDestroyed: false })
        {
            SoundManager.BGMPlayer.Play(SoundIDWork.BGMStory);
        }
        StartCoroutine(refusal.Tell(SetStaminaWindow));
    }

    /// <summary>Plays the chosen stage's scenario through the loading screen; the talk brings the player back here.</summary>
    public void GoToEventTalk()
    {
        var talk = new EventTalkSceneContext
        {
            EventTalkId = SelectQuestID,
            StageChapterId = SelectChapterID,
            StageType = SelectStageType,
            EventTalkPath = SelectStagePath,
        };
        SceneRoutes.ThroughLoading(EventTalkSceneContext.SceneName, talk);
    }

    /// <summary>The begin request of the choice on the screen.</summary>
    public BeginBattle BuildBeginBattle(PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var call = new BeginBattle { Request = { player_id = player.PlayerID, stage_id = SelectQuestID } };
        if (UseRental)
        {
            call.Request.character_id = RentalFriendCharacterID;
            call.Request.deck_id = RentalFriendDeckID;
            call.Request.rental_friend_id = RentalFriendID;
            StageData.IsFriend = true;
        }
        else
        {
            call.Request.character_id = Loaded.MyCharacterID;
            call.Request.deck_id = SelectDeckID;
        }
        StageData.ChapterID = SelectChapterID;
        StageData.BattleType = BattleType.Story;
        StageData.EnemyName = string.IsNullOrEmpty(MobImageName) ? DefaultEnemyName : MobImageName;
        return call;
    }

    /// <summary>What a retry from the result screen needs: the chosen stage's stamina, 0 when the table lacks it.</summary>
    public BattleRetryData BuildRetryData(BeginBattle.RequestParams request)
    {
        ArgumentNullException.ThrowIfNull(request);
        return new BattleRetryData
        {
            PlayerID = request.player_id,
            DeckID = request.deck_id,
            UsedStamina = Stage.Manager.Get(SelectQuestID)?.ActionPoint ?? 0,
        };
    }

    private IEnumerator StartQuestRoutine()
    {
        if (PlayerData.Manager.Get() is not { } player)
        {
            SceneController.OnError.Invoke(new InvalidOperationException("[StoryScene] no player is signed in to begin a battle for."));
            yield break;
        }
        yield return BattleBegin.Run(BuildBeginBattle(player), StageData, BuildRetryData, TellBeginRefusal);
    }
}
