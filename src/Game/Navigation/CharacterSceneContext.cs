using System.Collections;
using Common.Data;
using Common.Tutorial;
using Data.Master;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;

namespace Navigation;

/// <summary>
/// The fighter screen's context ("CharacterScene"). The fighter module's preload fetches the first fighter's build-up
/// data, queues the fighter's pictures and figure, the build-up and level-up item icons and every fighter's strip
/// picture (the lock picture for one not owned), decides the lecture, and readies the screen's sounds. Laid over the
/// story screen it starts as <see cref="IsActive"/> says and is shown or hidden through <see cref="ChangeActive"/>,
/// which it raises itself when the player leaves it.
/// </summary>
public sealed class CharacterSceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "CharacterScene";

    /// <summary>The fighter the lecture builds up.</summary>
    public const int LectureCharacterID = 100001;

    /// <summary>The screen it was laid over ("StoryScene"), or none.</summary>
    public string? BeforeSceneName { get; set; }

    public bool IsActive { get; set; } = true;

    /// <summary>Leaves the music alone.</summary>
    public bool NonChangeBGMFlag { get; set; }

    public int ChapterID { get; set; }

    public int StageID { get; set; }

    /// <summary>Set after a quick battle while the screen lies over the story screen: the build-up data is fetched again on the next showing.</summary>
    public bool IsQuickBattleEnd { get; set; }

    /// <summary>Flips the screen's visibility.</summary>
    public UIEvent ChangeActive { get; } = new();

    /// <summary>The lecture runs on this visit.</summary>
    public bool IsTutorial { get; set; }

    /// <summary>The lecture step to run.</summary>
    public TutorialStatus Status { get; set; }

    /// <summary>The lecture's talk ids in play order; empty when no lecture runs.</summary>
    public List<int> TutorialLoadList { get; } = [];

    /// <summary>The fighter shown first, and the selected fighter written back on leaving.</summary>
    public int StartCharacterID { get; set; }

    /// <summary>The screen's loader, owned by the context.</summary>
    public IAssetLoader? Assets { get; set; }

    public LoadSceneContext? LoadSceneContextData { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>
    /// Rebuilds a fighter's stored records from a build-up answer (the lists it carries), or adds them when the store
    /// has none; returns whether the records were there already.
    /// </summary>
    public static bool Refresh(int characterId, GetCharacterBuildupData.ResponseParams answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        if (CharacterBuildupData.Manager.Get(characterId) is { } stored)
        {
            if (answer.buildup_item_list is { } list)
            {
                stored.UpdateData(list);
            }
            if (answer.levelup_item_list is { } items)
            {
                CharacterLevelUpData.Manager.Get(characterId)?.UpdateData(items);
            }
            return true;
        }
        Store(characterId, answer);
        return false;
    }

    /// <summary>Queues the fighter's four portrait pictures.</summary>
    public void QueuePortraits(int characterId)
    {
        Assets?.Add(AssetPathGetting.GetCharacterBgFace(characterId));
        Assets?.Add(AssetPathGetting.GetCharacterBgName(characterId));
        Assets?.Add(AssetPathGetting.GetCharacterIcon(characterId));
        Assets?.Add(AssetPathGetting.GetCharacterName(characterId));
    }

    /// <summary>Queues the battle skeleton of the fighter's initial costume.</summary>
    public void QueueFigure(int characterId)
    {
        if (CharacterStatusMaster.Manager.Get(characterId) is { } status && CharacterCostumeMaster.Manager.Get(status.InitCostumeID) is { Spine: { } spine })
        {
            Assets?.Add(AssetPathGetting.GetBattleCharacter(spine));
        }
    }

    /// <summary>Queues the icons of the fighter's build-up items (attack, defense, speed, hit point, mind) and level-up items.</summary>
    public void QueueItemIcons(int characterId)
    {
        if (CharacterBuildupData.Manager.Get(characterId) is { } record)
        {
            foreach (var item in new[] { record.Attack, record.Defense, record.Speed, record.HitPoint, record.Mind })
            {
                Assets?.Add(AssetPathGetting.GetItemIcon(item.ItemID));
            }
        }
        foreach (var item in CharacterLevelUpData.Manager.Get(characterId)?.ItemList ?? [])
        {
            Assets?.Add(AssetPathGetting.GetItemIcon(item.ItemID));
        }
    }

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
        ChangeActive.RemoveAllListeners();
    }

    /// <summary>
    /// Adds a fighter's records from a build-up answer. An answer without its build-up list opens the screen with its
    /// build-up rows unloaded; the level-up record is kept either way (empty without its list), since the level-up
    /// panel reads it for every fighter shown.
    /// </summary>
    public static void Store(int characterId, GetCharacterBuildupData.ResponseParams answer)
    {
        if (answer.buildup_item_list is { } list)
        {
            CharacterBuildupData.Manager.Add(CharacterBuildupData.CreateFrom(characterId, list));
        }
        CharacterLevelUpData.Manager.Add(CharacterLevelUpData.CreateFrom(characterId, answer.levelup_item_list));
    }
}
