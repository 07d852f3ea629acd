/*
 * Builds the world, the scripted server and the loaded result scene that the derived panel tests
 * share. The constructor works in a fixed order: master data, asset paths, server, scene, then
 * services for the scene's root objects. Derived tests script an answer through Finished or PVP,
 * which run a real call object against the server and wrap its response in a ResultData. They hand
 * that data to the panels reached through Manager.
 */
using Common.BattleResult;
using Data;
using Data.Master;
using Engine;
using Engine.Scenes;
using Game.Tests.CommonUI.Meta;
using Navigation;
using Orvik.SceneManagement;
using Result;
using Result.Common;
using WebAPI;

namespace Game.Tests.Result;

/// <summary>
/// The result screen's own layout in a world with the sample settings, three cards and four items, and a scripted
/// server whose answers become the result's finish call.
/// </summary>
public abstract class ResultPanelTest : MetaViewTest
{
    public const int ItemA = 5103001;
    public const int ItemB = 5103002;
    public const int ItemD = 5103003;
    public const int ItemE = 5103004;
    public const int CardN = 101001;
    public const int CardSR = 101003;
    public const int CardR = 101002;
    public const int StoneIcon = 9000003;
    public const int SkillPointIcon = 9000002;
    public const int Costume = 1000011;

    private readonly ScriptedResultServer server;

    protected ResultPanelTest()
    {
        MetaWorld.Load(extra:
        [
            (SettingKeys.ItemIconSkillPoint, "9000002"),
            (SettingKeys.ItemNameSkillPoint, "スキルポイント"),
            (SettingKeys.ItemDescriptionSkillPoint, "必殺技の強化に使います。"),
            (SettingKeys.ItemIconSkill(1), "9000010"),
            (SettingKeys.ItemIconSkill(2), "9000011"),
            (SettingKeys.ItemIconSkill(3), "9000012"),
            (SettingKeys.ItemIconSkill(4), "9000013"),
            (SettingKeys.RentalSkillPoint, "10"),
        ]);
        foreach (var (id, name) in new[] { (ItemA, "鉄の欠片"), (ItemB, "銅の欠片"), (ItemD, "銀の欠片"), (ItemE, "金の欠片") })
        {
            ItemMaster.Manager.Add(new ItemMaster { ItemID = id, Name = name, Description = name + "です。" });
        }
        // The tuple order is id, rarity, name, and the rarity does not follow the id: 101002 has
        // rarity 2 and 101003 has rarity 3. The image id comes from the card id, as in
        // "art101001".
        foreach (var (id, rarity, name) in new[] { (CardN, 1, "正拳突き"), (CardR, 2, "回し蹴り"), (CardSR, 3, "昇竜撃") })
        {
            SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = id, Rarity = rarity, Name = name, ImageID = $"art{id}" });
        }
        CharacterCostumeMaster.Manager.Add(new CharacterCostumeMaster { CostumeID = Costume, Spine = "vorn", Spine2P = "vorn", SpineSize = 100_000 });
        AssetPathSources.Install();
        server = new ScriptedResultServer(Host);
        ResultScene.RegisterScene();
        SceneManager.LoadSceneAsync(ResultSceneContext.SceneName, LoadSceneMode.Additive);
        // The steps let the load finish. The next line looks the scene up by name and dereferences
        // the result, so it would throw if the scene were not there yet.
        Step(2);
        SceneServices.GiveAll(SceneManager.GetSceneByName(ResultSceneContext.SceneName)!.GetRootGameObjects());
    }

    /// <summary>
    /// Looked up again on each access, from the object "ResultScene/Screen", so it works only while
    /// the result scene is loaded.
    /// </summary>
    protected ResultManager Manager => Find("Screen").GetComponent<ResultManager>()!;

    internal PictureLoader Pictures { get; } = new(new FigureAssets("vorn"));

    protected List<Exception> CallErrors => server.Errors;

    /// <summary>A won story battle whose finish answer carries <paramref name="info"/>, with the loader of the test.</summary>
    protected ResultData Finished(Dictionary<string, object?> info, ResultType type = ResultType.Battle)
    {
        // The answer must be in place before the call runs, and it replaces the one scripted
        // before.
        server.Answer = new() { ["battle_result_info"] = info };
        var call = new FinishBattle();
        server.Run(call.Call());
        var data = new ResultData { Type = type, Assets = Pictures, FinishBattleData = { Data = call } };
        // An answer without drops becomes an empty list here, whereas a new ResultData holds null.
        data.FinishBattleData.DropItems = call.Response?.battle_result_info?.result_drop_item ?? [];
        // The win is set whatever the info says; a test that needs a defeat has to change it
        // afterwards.
        data.TitleData.IsWin = true;
        data.CharacterData.PlayerCostumeID = Costume;
        return data;
    }

    /// <summary>A PVP result whose finish answer's result part carries <paramref name="resultInfo"/>.</summary>
    protected ResultData PVP(Dictionary<string, object?> resultInfo)
    {
        server.Answer = new() { ["result_info"] = resultInfo };
        var call = new FinishPvpBattle();
        server.Run(call.Call());
        var data = new ResultData { Type = ResultType.PVPBattle, Assets = Pictures, FinishBattleData = { PVPResult = call.Response?.result_info } };
        // The pattern matches only a boxed int 1, so a missing final_status, or a 1 stored as a
        // long, counts as a defeat.
        data.TitleData.IsWin = resultInfo.GetValueOrDefault("final_status") is 1;
        (data.CharacterData.PlayerCostumeID, data.CharacterData.EnemyCostumeID) = (Costume, Costume);
        return data;
    }

    /// <summary>
    /// A null id stays in the answer as a null entry; the key is not left out.
    /// </summary>
    protected static Dictionary<string, object?> Drop(int category, int? id, int num, int held = 0) =>
        new() { ["category"] = category, ["id"] = id, ["num"] = num, ["item_num"] = held };

    protected static Dictionary<string, object?> Reward(string name, int category, int id, int num) =>
        new() { ["name"] = name, ["category"] = category, ["id"] = id, ["num"] = num };

    /// <summary>
    /// The path is relative to ResultScene, and a missing object fails at once with its path in the
    /// message instead of as a later null reference.
    /// </summary>
    protected static GameObject Find(string path) =>
        GameObject.Find($"ResultScene/{path}") ?? throw new InvalidOperationException($"No {path}.");

    /// <summary>Steps until <paramref name="condition"/> holds, waiting in real time for the answers read off the frame loop.</summary>
    protected void StepUntil(Func<bool> condition) => Driver.StepUntil(condition, TimeSpan.FromSeconds(10));

    protected override void Release()
    {
        // Teardown runs opposite to construction: the server was built on Host, so it goes before
        // the base class releases its own things.
        server.Dispose();
        base.Release();
    }
}
