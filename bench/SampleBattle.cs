extern alias StandInAssembly;

using Battle.Controllers;
using Battle.Data;
using Battle.Stage;
using BattleHarness;
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;
using StandInAssembly::StandIn.Battles;
using StandInAssembly::StandIn.Content;
using StandInAssembly::StandIn.Data;
using WebAPI;

namespace Bench;

/// <summary>
/// The three-round sample stage 30101002 headless on the current world: the stand-in's sample master tables in the
/// store, its enemies with their cards as the server describes them, a built-up player fighter, and an
/// auto-tapper pressing every marker at its ideal moment.
/// </summary>
internal static class SampleBattle
{
    public const int StageId = 30101002;

    /// <summary>Fills the world's store with every sample master table.</summary>
    public static void LoadMasters()
    {
        var source = SampleMasterRows.Of();
        foreach (var entry in MasterCatalog.Entries.Where(entry => source.Holds(entry)))
        {
            // Each entry fills its own typed table; the entries differ only in their record type.
            entry.GetType().GetMethod("FillStore")!.Invoke(entry, [source]);
        }
    }

    /// <summary>The stage as its battle-begin answer would describe it.</summary>
    public static BeginBattle.BattleInfo Describe()
    {
        var source = SampleMasterRows.Of();
        var skills = source.Rows<GetMasterData.MstSkillBaseItem>("MstSkillBase");
        var effects = source.Groups<GetMasterData.MstSkillParamsItem>("MstSkillParams").ToDictionary(group => group.Key, group => group.Value, StringComparer.Ordinal);
        var cards = new EnemyCards(id => skills.FirstOrDefault(row => row.msb_id == id),
            id => effects.GetValueOrDefault(id.ToString(System.Globalization.CultureInfo.InvariantCulture)) ?? []);
        var stage = new BattleStages(new SampleContent(), source).Find(StageId, 1) ?? throw new InvalidDataException($"The sample has no stage {StageId}.");
        return new BeginBattle.BattleInfo
        {
            stage_id = StageId,
            stage_info = new BeginBattle.StageInfo { stage_battle_type = stage.type, background = stage.background, background_ex_param = stage.background_ex_param },
            character_info = new BeginBattle.CharacterInfo
            {
                character_id = 100001, level = 10, hit_point = 120, attack = 60, defense = 40, speed = 30, mind = 20, costume_id = 1000011,
            },
            deck_info = new BeginBattle.DeckInfo(),
            round_info = new(stage.rounds.Select(round => KeyValuePair.Create(round.Key, new BeginBattle.RoundInfoItem
            {
                enemy_info = new BeginBattle.EnemyInfo
                {
                    enemy_id = round.Value.enemy_id, enemy_name = round.Value.enemy_name, character_id = round.Value.character_id,
                    level = round.Value.level, hp = round.Value.hp, atk = round.Value.atk, def = round.Value.def, spd = round.Value.spd,
                    mnd = round.Value.mnd, basic_skill_gauge_gain = round.Value.basic_skill_gauge_gain,
                    auto_skill_gauge_gain = round.Value.auto_skill_gauge_gain, normal_attack_num = round.Value.normal_attack_num,
                    add_attack_num = round.Value.add_attack_num, costume_id = round.Value.costume_id, skin_id = round.Value.costume_id,
                    ai_pattern_id = round.Value.ai_pattern_id, skill_info = cards.Slots(round.Value.skills),
                },
            })), StringComparer.Ordinal),
            wall_drop_info = new(StringComparer.Ordinal),
            rank = 30,
        };
    }

    /// <summary>
    /// A new battle of the stage, not started, with its auto-tapper, shown as the battle screen shows it: the camera
    /// rig over a 1280 × 720 stage camera, the skeleton layer's rig copying it, and the fighters' draw order; with
    /// <paramref name="effects"/> also the battle's HUD, its rush HUD and its hit, number and status effects on a canvas.
    /// </summary>
    public static (HeadlessBattle Battle, AutoTapper Tapper) Create(BeginBattle.BattleInfo info, int seed, bool effects = false)
    {
        var env = new BattleEnvironment();
        BattleEnvironmentBuilder.Build(env, info, new ShareStageData());
        var battle = new HeadlessBattle(env, seed);
        var stage = Camera(battle, "StageCamera");
        var rig = new QuartetCamera(stage);
        rig.Start(battle.Hub);
        new QuartetCamera(Camera(battle, "SpineCamera")).Follow(rig);
        var sorting = new GameObject("FighterSorting");
        sorting.Transform.SetParent(battle.Scene.Transform);
        sorting.AddComponent<FighterSortingController>().Initialize(battle.Hub);
        if (effects)
        {
            AddInterface(battle);
        }
        return (battle, battle.AutoTap());
    }

    /// <summary>The HUD, rush and effect files on a canvas under the battle's scene, their battle components initialised.</summary>
    private static void AddInterface(HeadlessBattle battle)
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.Transform.SetParent(battle.Scene.Transform);
        foreach (var file in new[] { "Battle/UI/BattleHud.prefab.yaml", "Battle/Controllers/BattleEffects.prefab.yaml", "Battle/UI/RushHud.prefab.yaml" })
        {
            using var template = Prefab.Load(GameFiles.Path(file));
            template.Instantiate(canvas.Transform).SetActive(true);
        }
        foreach (var component in canvas.GetComponentsInChildren<BattleComponent>(includeInactive: true))
        {
            component.Initialize(battle.Hub);
        }
    }

    private static Camera Camera(HeadlessBattle battle, string name)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Transform.SetParent(battle.Scene.Transform);
        camera.FieldOfView = 60f;
        return camera;
    }
}
