using Common.Data;
using Data;
using Engine;
using Engine.Scenes;
using Game.Tests.CommonUI.Meta;
using Navigation;
using Orvik.AssetManagement;
using Shop;

namespace Game.Tests.Shop;

/// <summary>
/// The shop's scene file loaded headless over the common module with offers the test gives its context, on the
/// device clock at noon UTC on 1 June 2026 (21:00 Japan time). Nothing reaches a store or a server.
/// </summary>
public abstract class ShopTest : MetaViewTest
{
    /// <summary>The test's moment written as the server writes dates, in Japan time.</summary>
    protected const string Now = "2026-06-01 21:00:00";

    protected ShopScene Screen { get; private set; } = null!;

    /// <summary>The pictures the shop's context holds; none unless a test gives them.</summary>
    protected IAssetLoader? Pictures { get; set; }

    protected static ShopData Goods(int serial, int price = 100, int category = ShopData.GoodsCategory, int salesType = 1, int limited = 0, int count = 0, int recommend = 0,
        string start = "2020-01-01 00:00:00", string end = "2099-12-31 23:59:59", params ItemSetData[] items) => new()
    {
        SerialID = serial, Category = category, Name = $"品{serial}", Desc = "説明", Price = price, SalesType = salesType, LimitedNum = limited, Count = count,
        RecommendFlag = recommend, StartDate = start, EndDate = end, ViewPriority = serial, ItemsetData = [.. items],
    };

    protected void Open(string? birthday, int type, params ShopData[] offers)
    {
        MetaWorld.Load();
        var player = PlayerData.Manager.Get()!;
        player.BirthdayData = birthday;
        player.ChargesStones = 640;
        ShopScene.RegisterScene();
        SceneManager.LoadSceneAsync(ShopSceneContext.SceneName, LoadSceneMode.Additive);
        Step();
        Screen = GameObject.FindObjectOfType<ShopScene>()!;
        Screen.Initialize(new ShopSceneContext(type) { PlayerData = player, ShopDataList = [.. offers], Assets = Pictures });
        Step(2);
    }

    protected void Reopen(string? birthday, int type, params ShopData[] offers)
    {
        SceneManager.UnloadScene(ShopSceneContext.SceneName);
        Step();
        Open(birthday, type, offers);
    }
}
