using System.Globalization;
using Collection;
using Common;
using Data.Master;
using Engine;
using Engine.Scenes;
using Game.Tests.CommonUI.Meta;
using Navigation;
using Orvik.SceneManagement;
using TestSupport;
using WebAPI;

namespace Game.Tests.Collection;

/// <summary>
/// The collection's scene file loaded headless over the common module with a context read from an answer the test
/// writes. Cards 1001 upwards are of rarity 1, capped at level 10, level n taking 2n copies; card 1003 is the one
/// attack card. Fighters 100001 upwards; an entry of fighter 0 is unrevealed. The device preferences live in a
/// folder of the test's own.
/// </summary>
public abstract class CollectionScreenTest : MetaViewTest
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("collection-");

    protected const int Rarity = 1;
    protected const int Pattern = 4;
    protected const int MaxLevel = 10;
    protected const int FirstCard = 1001;
    protected const int FirstFighter = 100001;

    protected CollectionScreenTest()
    {
        MetaWorld.Load();
        SkillRarityMaster.Manager.Clear();
        SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = Rarity, MaxLevel = MaxLevel, ExpPatternID = Pattern });
        SkillExpPatternMaster.Manager.Clear();
        for (var level = 2; level <= MaxLevel; level++)
        {
            SkillExpPatternMaster.Manager.Add(new SkillExpPatternMaster { SkillExpPatternID = Pattern, Level = level, RequiredNum = 2 * level, Point = 10 });
        }
        SkillBaseMaster.Manager.Clear();
        SkillParamsMaster.Manager.Clear();
        CharacterInfoMaster.Manager.Clear();
        Data.Player.Skill.Manager.Clear();
        Preferences = World.Current.Registry.Add(new Engine.Device.Preferences(folder.FullName));
    }

    protected Engine.Device.Preferences Preferences { get; }

    protected CollectionScene Screen { get; private set; } = null!;

    protected CollectionSceneContext Context { get; private set; } = null!;

    internal RecordingLoader Loader { get; } = new();

    /// <summary>The bundles the screen unloaded, in order.</summary>
    protected List<string> UnloadedBundles { get; } = [];

    protected override void Release()
    {
        base.Release();
        TestFolders.Delete(folder);
    }

    protected static string Key(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Card entries 1 to <paramref name="cards"/> of cards 1001 upwards, the fighter of each 100001, with the status given.</summary>
    protected static GetCollectionList.ResponseParams Answer(int cards, int fighters = 0, int status = 1, int unrevealed = 0)
    {
        var answer = new GetCollectionList.ResponseParams { skill_collection = [], character_collection = [], comic_collection = [] };
        for (var i = 1; i <= cards; i++)
        {
            answer.skill_collection[Key(i)] = new() { skill_id = FirstCard + i - 1, character_id = FirstFighter, status = status, new_flg = 0 };
        }
        for (var i = 1; i <= fighters; i++)
        {
            answer.character_collection[Key(i)] = new() { character_id = i <= fighters - unrevealed ? FirstFighter + i - 1 : 0, status = i <= fighters - unrevealed ? 1 : 0 };
        }
        return answer;
    }

    /// <summary>The master rows of every card and fighter the answer names.</summary>
    protected static void Masters(GetCollectionList.ResponseParams answer)
    {
        foreach (var card in answer.skill_collection!.Values)
        {
            var id = card.skill_id ?? 0;
            SkillBaseMaster.Manager.Add(new SkillBaseMaster
            {
                SkillID = id, Name = $"技{id}", Kana = "ワザ", Rarity = Rarity, GuageCost = 3, Attribute = 1, ImageID = $"{id}", Type = id == FirstCard + 2 ? 1 : 2,
                InfoText = "説明", RestrictionID = card.character_id,
            });
            SkillParamsMaster.Manager.Add(new SkillParamsMaster { SkillID = id, No = 1, InitParameter = 100, MaxParameter = 190, ParameterRate = 100 });
        }
        foreach (var fighter in answer.character_collection!.Values.Where(f => f.character_id != 0))
        {
            CharacterInfoMaster.Manager.Add(new CharacterInfoMaster { CharacterID = fighter.character_id, Name = $"格闘士{fighter.character_id}", ResourceID1 = $"f{fighter.character_id}" });
        }
    }

    /// <summary>Opens the screen on the answer, with the masters it names and the pictures a preload would have loaded.</summary>
    protected void Open(GetCollectionList.ResponseParams answer)
    {
        Masters(answer);
        Context = new CollectionSceneContext();
        Context.Read(answer);
        Context.Assets = Loader;
        Context.BundleUnload = UnloadedBundles.Add;
        Loader.Hold(CollectionPictures.FirstCards(Context.SkillList));
        Loader.Hold(CollectionPictures.FirstFighters(Context.CharacterList));
        Loader.Batches.Clear();
        CollectionScene.RegisterScene();
        SceneManager.Register(SceneRoutes.LoadSceneName, _ => new GameObject(SceneRoutes.LoadSceneName).AddComponent<global::BattleHarness.Stubs.StubScene<LoadSceneContext>>());
        SceneManager.LoadSceneAsync(CollectionSceneContext.SceneName, LoadSceneMode.Additive);
        Step();
        SceneServices.GiveAll(SceneManager.GetSceneByName(CollectionSceneContext.SceneName)!.GetRootGameObjects());
        Screen = GameObject.FindObjectOfType<CollectionScene>()!;
        Screen.Initialize(Context);
        Step(2);
        // The catalogue's first rebuild loads its first and last cards; later asks are the pages'.
        OpeningBatches = [.. Loader.Batches];
        Loader.Batches.Clear();
    }

    /// <summary>What the screen's opening queued for loading, batch by batch.</summary>
    protected IReadOnlyList<IReadOnlyList<string>> OpeningBatches { get; private set; } = [];

    /// <summary>The last scene the loading screen was handed, with its context.</summary>
    protected static LoadSceneContext? Loading() =>
        GameObject.Find(SceneRoutes.LoadSceneName)?.GetComponent<global::BattleHarness.Stubs.StubScene<LoadSceneContext>>()?.Context as LoadSceneContext;

    /// <summary>The card pages the scene's page loader was asked for, in order.</summary>
    protected int[] SkillPagesAsked() => [.. Loader.Batches.Select(batch => PageOf(Screen.SkillViewer.PageTable, batch, icon => CommonMenuSkillIcon.IconPath(icon.SkillID)))];

    /// <summary>The fighter pages the scene's page loader was asked for, in order.</summary>
    protected int[] FighterPagesAsked() =>
        [.. Loader.Batches.Select(batch => PageOf(Screen.CharacterViewer.PageTable, batch, icon => Orvik.AssetManagement.AssetPathGetting.GetCharacterIcon(icon.CharacterID)))];

    private static int PageOf<TIcon>(IReadOnlyDictionary<int, List<TIcon>> pages, IReadOnlyList<string> batch, Func<TIcon, string> path) =>
        pages.Where(page => page.Value.Count > 0 && batch.Contains(path(page.Value[0]))).Select(page => page.Key).FirstOrDefault();
}
