using Common;
using CommonUI;
using Data;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;
using Orvik.AssetManagement;
using StandIn.Tests.Support;
using WebAPI;
using Item = Data.Player.Item;

namespace StandIn.Tests.Client;

/// <summary>
/// The stamina window's potion icons against the stand-in's sample art: the header's window takes both from the
/// shared pictures the loading screen loads, and on a screen that loaded none of them the window loads both itself,
/// under the connecting indicator when it opens before they are there.
/// </summary>
public sealed class StaminaWindowIconRoadTests : IDisposable
{
    private static readonly string[] icons = ["UseViewer/Small/Icon", "UseViewer/Big/Icon"];

    private readonly StoryRig rig = new();
    private readonly List<Prefab> prefabs = [];
    private readonly GameObject canvas;

    public StaminaWindowIconRoadTests()
    {
        PlayerStateFixture.SpendStamina(rig.Server, rig.PlayerId, 20, DateTimeOffset.UtcNow);
        PlayerData.StoreFrom(rig.Client.Run(new GetPlayerData { Request = { player_id = rig.PlayerId } }).Response!);
        Item.StoreFrom(rig.Client.Run(new GetItemList { Request = { player_id = rig.PlayerId } }).Response!.item_list);
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        rig.Client.StepFrames(2);
        canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
    }

    public void Dispose()
    {
        foreach (var prefab in prefabs)
        {
            prefab.Dispose();
        }
        rig.Dispose();
    }

    // On its own the window has no icons; the header's takes the lookup's white placeholders, the shared pictures not loaded.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_opened_before_its_icons_are_there_loads_both_under_the_connecting_indicator_then_shows_them(bool inHeader)
    {
        var header = inHeader ? ReadyHeader() : null;
        var window = header?.StaminaWindow ?? Place<AddStaminaWindow>("CommonUI/AddStaminaWindow.prefab.yaml");
        if (header is null)
        {
            window.Initialize();
            window.GameObject.SetActive(false);
            window.OpenViewer(AddStaminaTextType.SelectItem, null);
        }
        else
        {
            header.SetOpenStaminaWindow(header.Transform, AddStaminaTextType.SelectItem, null);
        }
        rig.Client.StepFrames(1);
        Assert.True(CommonModule.IsAnyLocked);
        Assert.False(window.GameObject.ActiveSelf);
        rig.Client.StepUntil(() => window.GameObject.ActiveSelf);

        AssertIcons(window);
        Assert.True(window.Transform.Find("UseViewer")!.GameObject.ActiveInHierarchy);
        Assert.False(CommonModule.IsAnyLocked);
    }

    [Fact]
    public void After_the_loading_screen_s_shared_pictures_the_header_s_window_opens_at_once_with_both_icons()
    {
        rig.Client.RunRoutine(CommonPictures.Load());
        Assert.Subset(CommonPictures.Paths().ToHashSet(StringComparer.Ordinal),
            CommonModule.ItemSettings.GetStaminaRecoveryIDs().Select(AssetPathGetting.GetItemIcon).ToHashSet(StringComparer.Ordinal));
        var header = ReadyHeader();
        var window = header.StaminaWindow!;

        header.SetOpenStaminaWindow(header.Transform, AddStaminaTextType.SelectItem, null);
        rig.Client.StepFrames(1);

        Assert.True(window.GameObject.ActiveSelf);
        Assert.False(CommonModule.IsAnyLocked);
        AssertIcons(window);
    }

    /// <summary>The common header, started: its stamina window readied and hidden.</summary>
    private Header ReadyHeader()
    {
        var header = Place<Header>(Header.PrefabFile);
        rig.Client.StepFrames(2);
        return header;
    }

    private static Engine.Drawing.Texture? Icon(AddStaminaWindow window, string path) =>
        window.Transform.Find(path)!.GameObject.GetComponent<RawImage>()!.Texture;

    /// <summary>Both icons are the potions' own pictures from the bundles, no white box among them.</summary>
    private static void AssertIcons(AddStaminaWindow window)
    {
        var expected = new[] { window.StaminaRecoveryItemSmallID, window.StaminaRecoveryItemBigID }.Select(id => AssetManager.GetAssetPath(AssetPathGetting.GetItemIcon(id)));
        var shown = icons.Select(icon => Icon(window, icon)).ToList();
        Assert.All(shown, texture => Assert.False(texture is null or { IsPlaceholder: true }, texture?.Name));
        Assert.Equal(expected, shown.Select(texture => texture!.Name));
        Assert.Empty(MissingAssets.Paths);
    }

    private T Place<T>(string prefabFile)
        where T : Component
    {
        var prefab = Prefab.Load(GameFiles.Path(prefabFile));
        prefabs.Add(prefab);
        var placed = prefab.Instantiate(canvas.Transform);
        placed.SetActive(true);
        return placed.GetComponentInChildren<T>(includeInactive: true)!;
    }
}
