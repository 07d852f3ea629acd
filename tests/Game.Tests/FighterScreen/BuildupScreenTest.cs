using CharacterScene;
using Common.Data;
using Data;
using Data.Master;
using Engine;
using Engine.UI;
using Game.Tests.CommonUI.Meta;
using Owned = Data.Player;

namespace Game.Tests.FighterScreen;

/// <summary>
/// The fighter screen's layout with fighter 100001 at level 1: every stat starts at 10 and a step adds 1, so values
/// are points. Each stat's limit, items held and items a step takes are the fixture's; by default ample everywhere
/// (30 steps to every limit, 99 items one a step) with 10 free points.
/// </summary>
public abstract class BuildupScreenTest : MetaViewTest
{
    protected const int Fighter = 100001;
    protected const string Screen = "CharacterScene/CharacterScreen.prefab.yaml";

    private readonly Dictionary<ItemType, (int LimitSteps, int Held, int Require)> stats = StatRows.Order.ToDictionary(stat => stat, _ => (30, 99, 1));

    protected BuildupScreenTest()
    {
        MetaWorld.Load(extra:
        [
            (SettingKeys.CharacterBuildupHitPointValue, "1"), (SettingKeys.CharacterBuildupAttackValue, "1"),
            (SettingKeys.CharacterBuildupSpeedValue, "1"), (SettingKeys.CharacterBuildupMindValue, "1"),
            (SettingKeys.CharacterBuildupDefenseValue, "1"), (SettingKeys.CharacterLevelLimit, "10"),
            (SettingKeys.RadarChartRate(1), "1.0"), (SettingKeys.RadarChartRate(10), "1.0"),
            (SettingKeys.CharacterStatusResetCostIncrease(1), "10"), (SettingKeys.CharacterStatusResetCostIncrease(10), "100"),
        ]);
        CharacterStatusMaster.Manager.Clear();
        CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = Fighter, InitHitPoint = 10, InitAttack = 10, InitSpeed = 10, InitMind = 10, InitDefense = 10, InitCostumeID = 1000011 });
        CharacterCostumeMaster.Manager.Clear();
        CharacterCostumeMaster.Manager.Add(new CharacterCostumeMaster { CostumeID = 1000011, CharacterID = Fighter, Spine = "vorn", SpineSize = 10000 });
        Owned.Character.Manager.Clear();
        Owned.Character.Manager.Add(new Owned.Character { CharacterID = Fighter, Level = 1, CostumeID = 1000011 });
        PlayerData.Manager.Get()!.SelectedCharacterID = Fighter;
        SetFree(10);
    }

    protected CharacterStatusViewer Status { get; private set; } = null!;

    protected BuildupViewer Manual => Status.BuildupViewer!;

    protected AutoBuildupViewer Auto => Status.AutoBuildupViewer!;

    protected LevelUpViewer LevelUp { get; private set; } = null!;

    protected BuildupWarningViewer Warning { get; private set; } = null!;

    protected GameObject Root { get; private set; } = null!;

    /// <summary>Sets a stat's steps to its limit, the items held and the items one step takes.</summary>
    protected void SetStat(ItemType stat, int limitSteps = 30, int held = 99, int require = 1) => stats[stat] = (limitSteps, held, require);

    /// <summary>The free points of the fighter's level (none spent yet).</summary>
    protected static void SetFree(int points)
    {
        CharacterRadarChartMaster.Manager.Clear();
        CharacterRadarChartMaster.Manager.Add(new CharacterRadarChartMaster { Level = 1, BuildupLimit = points, HitPoint = 100, Attack = 100, Speed = 100, Mind = 100, Defense = 100 });
    }

    /// <summary>Places the screen and loads the fighter into the status panel, its windows and the level-up panel.</summary>
    protected void Open(IEnumerable<CharacterLevelUpData.LevelUpItemList>? levelUpItems = null, bool withRecord = true)
    {
        CharacterExpPatternMaster.Manager.Clear();
        CharacterExpPatternMaster.Manager.Add(new CharacterExpPatternMaster
        {
            CharacterExpPatternID = Fighter, Level = Owned.Character.Manager.Get(Fighter)!.Level,
            AtkLimit = 10 + stats[ItemType.Attack].LimitSteps, SpdLimit = 10 + stats[ItemType.Speed].LimitSteps, DefLimit = 10 + stats[ItemType.Defense].LimitSteps,
            HPLimit = 10 + stats[ItemType.HitPoint].LimitSteps, MndLimit = 10 + stats[ItemType.Mind].LimitSteps,
        });
        CharacterBuildupData.Manager.Clear();
        if (withRecord)
        {
            var record = new CharacterBuildupData { CharacterID = Fighter };
            foreach (var stat in StatRows.Order)
            {
                var item = BuildupRules.RecordItem(record, stat);
                (item.ItemID, item.Num, item.RequireNum) = (5103001 + (int)stat, stats[stat].Held, stats[stat].Require);
            }
            CharacterBuildupData.Manager.Add(record);
        }
        CharacterLevelUpData.Manager.Clear();
        CharacterLevelUpData.Manager.Add(new CharacterLevelUpData { CharacterID = Fighter, ItemList = [.. levelUpItems ?? []] });
        var screen = Place<CharacterStatusViewer>(Screen);
        Root = screen.Transform.Parent!.Parent!.GameObject;
        Status = screen;
        Status.Initialize(new FigureAssets("vorn"), Fighter);
        LevelUp = Root.GetComponentInChildren<LevelUpViewer>(includeInactive: true)!;
        LevelUp.Initialize(new FigureAssets("vorn"), Fighter);
        Warning = Root.GetComponentInChildren<BuildupWarningViewer>(includeInactive: true)!;
        Warning.Initialize();
        Step(2);
    }

    /// <summary>Clicks a button as a tap would and lets a frame pass.</summary>
    protected void Press(Button? button)
    {
        Assert.NotNull(button);
        button.OnClick.Invoke();
        Step(1);
    }

    protected void OpenManual()
    {
        Press(Root.Transform.Find("Content/Buttons/Buildup")!.GameObject.GetComponent<Button>());
        Assert.True(Manual.Window!.ActiveSelf);
    }
}
