using Data;
using Data.Master;
using Engine;
using Engine.Device;
using Game.Tests.CommonUI.Meta;
using TestSupport;

namespace Game.Tests.SkillScreen;

/// <summary>
/// Cards of rarity N (capped at level 10 by the settings) whose level 2 takes two copies of stock and 20 skill
/// points; each card costs what its id says modulo 10, and its first parameter rises from 100 at level 1 by 10 a level. The skill points' item is named for the shortage dialog.
/// The device preferences live in a folder of the test's own.
/// </summary>
public abstract class SkillScreenTest : MetaViewTest
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("skill-");

    protected const int Rarity = 1;
    protected const int Pattern = 7;
    protected const int Cap = 10;

    protected SkillScreenTest()
    {
        MetaWorld.Load(extra: [(SettingKeys.SkillLevelLimit(Rarity), "10"), (SettingKeys.ItemNameSkillPoint, "強化pt"), (SettingKeys.ItemIconSkillPoint, "9000002"), (SettingKeys.ItemDescriptionSkillPoint, "技を鍛える。")]);
        SkillRarityMaster.Manager.Clear();
        SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = Rarity, MaxLevel = Cap, ExpPatternID = Pattern });
        SkillExpPatternMaster.Manager.Clear();
        SkillExpPatternMaster.Manager.Add(new SkillExpPatternMaster { SkillExpPatternID = Pattern, Level = 2, RequiredNum = 2, Point = 20 });
        SkillBaseMaster.Manager.Clear();
        SkillParamsMaster.Manager.Clear();
        Data.Player.Skill.Manager.Clear();
        Preferences = World.Current.Registry.Add(new Preferences(folder.FullName));
    }

    protected Preferences Preferences { get; }

    /// <summary>An owned card of level 1 with no stock, in the card store.</summary>
    protected static Data.Player.Skill Card(int id, int level = 1, int stock = 0, bool isNew = false)
    {
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = id, Name = $"技{id}", Rarity = Rarity, GuageCost = id % 10, Attribute = 1, ImageID = $"{id}" });
        SkillParamsMaster.Manager.Add(new SkillParamsMaster { SkillID = id, No = 1, InitParameter = 100, MaxParameter = 190, ParameterRate = 100 });
        var card = new Data.Player.Skill { SkillID = id, CharacterID = 100001, Level = level, Stock = stock, IsNew = isNew };
        Data.Player.Skill.Manager.Add(card);
        return card;
    }

    /// <summary>An owned card of the given rarity, gauge cost, attribute, level and acquisition date, in the card store.</summary>
    protected static Data.Player.Skill CardOf(int id, int rarity, int cost, int attribute, int level = 1, string got = "")
    {
        var card = Card(id, level);
        var master = SkillBaseMaster.Manager.Get(id)!;
        (master.Rarity, master.GuageCost, master.Attribute) = (rarity, cost, attribute);
        card.DateGot = got;
        return card;
    }

    protected static void SetSkillPoints(int points) => PlayerData.Manager.Get()!.SkillPoint = points;

    /// <summary>
    /// The skill screen's layout without its scene, wired as the scene wires it: deck 1 of fighter 100001 holds
    /// <paramref name="deckCards"/> and the list shows the fighter's cards in the store.
    /// </summary>
    protected global::CommonUI.DeckEditor.IconTouchControl PlaceScreen(IEnumerable<int> deckCards, string sceneName = "TestScreen")
    {
        Data.Player.Deck.Manager.Clear();
        Data.Player.Deck.Manager.Add(new Data.Player.Deck { CharacterID = 100001, DeckID = 1, DeckName = "基本", Cards = [.. deckCards.Select(id => new Data.Player.Deck.Skill { SkillID = id, Level = Data.Player.Skill.Manager.Get(id)?.Level ?? 1 })] });
        var touch = Place<global::CommonUI.DeckEditor.IconTouchControl>("SkillScene/SkillScreen.prefab.yaml", sceneName);
        var screen = touch.GameObject;
        var deck = screen.GetComponentInChildren<global::CommonUI.DeckEditor.DeckViewer>(includeInactive: true)!;
        var views = new Common.LookupAssetLoader();
        var list = screen.GetComponentInChildren<global::CommonUI.DeckEditor.ChangeViewer>(includeInactive: true)!;
        list.Initialize(views);
        list.ChangeSkillList(Data.Player.Skill.Manager.GetAll().Where(card => card.CharacterID == 100001));
        deck.Initialize(views, 1);
        deck.StartDeckList(Data.Player.Deck.Manager.GetAll());
        screen.GetComponentInChildren<global::CommonUI.DeckEditor.SkillDetailViewer>(includeInactive: true)!.Initialize(views, deck.OffChangeObject, deck.OnChangeObject);
        screen.GetComponent<SkillScene.IconDetailControl>()!.Initialize();
        touch.Initialize(deck.OnChangeObject);
        Step(2);
        return touch;
    }

    protected override void Release()
    {
        base.Release();
        TestFolders.Delete(folder);
    }
}
