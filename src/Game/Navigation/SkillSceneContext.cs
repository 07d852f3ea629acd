using System.Collections;
using Common;
using Common.Tutorial;
using Data;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Owned = Data.Player;

namespace Navigation;

/// <summary>
/// The skill screen's context ("SkillScene"). The skill module's preload picks the fighter shown (the one a practice
/// battle returns with, else the selected one and its deck), gathers that fighter's cards and decks from the stores,
/// loads every picture the screen shows, readies the music and sounds and decides the lecture; it sends nothing. Laid
/// over the story screen it starts as <see cref="IsActive"/> says and is shown or hidden through
/// <see cref="ChageActive"/>.
/// </summary>
public sealed class SkillSceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "SkillScene";

    /// <summary>The fighter the lecture works on.</summary>
    public const int LectureCharacterID = 100001;

    private bool isCharacterChagne;

    /// <summary>Flips the screen's visibility.</summary>
    public UIEvent ChageActive { get; } = new();

    /// <summary>The lecture's talk ids in play order; none unless a lecture is due.</summary>
    public List<int>? TutorialLoadList { get; set; }

    /// <summary>Leaves the music alone.</summary>
    public bool NonChangeBGMFlag { get; set; }

    /// <summary>A skill lecture is due.</summary>
    public bool IsTutorial { get; set; }

    /// <summary>The lecture step that is due.</summary>
    public TutorialStatus Status { get; set; }

    /// <summary>The selected fighter when the screen opened, restored when it is left.</summary>
    public int StartCharacterID { get; set; }

    /// <summary>That fighter's selected deck when the screen opened, restored with it.</summary>
    public int StartDeckID { get; set; }

    /// <summary>The fighter to show, as a practice battle returns; 0 for the selected fighter.</summary>
    public int CharacterID { get; set; }

    /// <summary>The deck shown first, counted from 1.</summary>
    public int DeckID { get; set; } = 1;

    /// <summary>The screen's loader, owned by the context.</summary>
    public IAssetLoader? Assets { get; set; }

    /// <summary>The shown fighter's owned cards, ascending by id.</summary>
    public List<Owned.Skill> CharacterSkillList { get; } = [];

    /// <summary>The shown fighter's decks in store order: the store's own records.</summary>
    public List<Owned.Deck> DeckList { get; } = [];

    /// <summary>The screen it was laid over ("StoryScene"), or none.</summary>
    public string? BeforeSceneName { get; set; }

    public int ChapterID { get; set; }

    public int StageID { get; set; }

    public bool IsActive { get; set; } = true;

    /// <summary>The overlay has been shown once already.</summary>
    public bool IsEndActive { get; set; }

    public LoadSceneContext? LoadSceneContextData { get; set; }

    public void SetCharacterID(int id) => CharacterID = id;

    public void SetDeckID(int id) => DeckID = id;

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>
    /// Appends the fighter's decks (store order) and cards (ascending id) to the lists and queues their icons; the
    /// screen's change of fighter uses it too.
    /// </summary>
    public void Gather(int characterId)
    {
        foreach (var deck in Owned.Deck.Manager.GetAll().Where(deck => deck.CharacterID == characterId))
        {
            DeckList.Add(deck);
            foreach (var card in deck.Cards)
            {
                Assets?.Add(CommonMenuSkillIcon.IconPath(card.SkillID));
            }
        }
        CharacterSkillList.AddRange(Owned.Skill.Manager.GetAll().Where(card => card.CharacterID == characterId).OrderBy(card => card.SkillID));
        foreach (var card in CharacterSkillList)
        {
            Assets?.Add(CommonMenuSkillIcon.IconPath(card.SkillID));
        }
    }

    /// <summary>Queues the fighter's name picture and icon.</summary>
    public void QueueFighter(int characterId)
    {
        Assets?.Add(AssetPathGetting.GetCharacterName(characterId));
        Assets?.Add(AssetPathGetting.GetCharacterIcon(characterId));
    }

    /// <summary>The talks of the lecture steps not done yet, as their lecture parts are switched on.</summary>
    public void CreateTutorialLoadList(TutorialManager tutorial)
    {
        if (PlayerData.Manager.Get() is not { } player || tutorial.PartsIDs is not { } parts || tutorial.TalkIDs is not { } talks)
        {
            return;
        }
        var list = TutorialLoadList ??= [];
        isCharacterChagne = false;
        void Add(bool on, int talk)
        {
            if (on)
            {
                list.Add(talk);
            }
        }
        if (!player.IsCompleted(TutorialStatus.SkillLevelUp))
        {
            SetCharacterChangeTutorial(LectureCharacterID, tutorial);
            Add(parts.SKILL_START, talks.Skill_Start);
            Add(parts.SKILL_BUILDUP_START, talks.Skill_BuildUpStart);
            Add(parts.SKILL_DETAIL, talks.Skill_LectureDetail);
            Add(parts.SKILL_BUILDUP_DETAIL, talks.Skill_LectureBuildUpDetail);
            Add(parts.USER_RANK_UP && player.Level == 1, talks.RankUp);
            Add(parts.SKILL_BUILDUP_RESULT, talks.Skill_LectureBuildUpResult);
        }
        if (!player.IsCompleted(TutorialStatus.SkillChange))
        {
            SetCharacterChangeTutorial(LectureCharacterID, tutorial);
            Add(parts.SKILL_CHANGE, talks.Skill_LectureExchange);
        }
        Add(!player.IsCompleted(TutorialStatus.Skill) && parts.SKILL_END, talks.Skill_End);
    }

    /// <summary>Queues the fighter-change talk once, when the lecture's fighter is not the one selected.</summary>
    public void SetCharacterChangeTutorial(int characterId, TutorialManager tutorial)
    {
        if (characterId != PlayerData.Manager.Get()?.SelectedCharacterID && !isCharacterChagne && tutorial.PartsIDs?.CHARACTER_CHANGE == true)
        {
            (TutorialLoadList ??= []).Add(tutorial.TalkIDs?.CharacterChange ?? 0);
            isCharacterChagne = true;
        }
    }

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
        ChageActive.RemoveAllListeners();
    }
}
