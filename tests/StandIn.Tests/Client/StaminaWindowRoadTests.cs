/*
 * Takes the stamina recovery window of a client through one use of a potion and checks the outcome
 * in three places: the client's tables, the texts on screen and the server's item list. The
 * constructor lowers stamina on the server, copies player and items into the client's tables, and
 * then builds the window from its prefab under a canvas. The test walks from the selection over
 * the confirmation to the finish panel, with helpers that address parts of the window by their
 * prefab path.
 */
using Common;
using CommonUI;
using Data;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;
using StandIn.Tests.MasterData;
using StandIn.Tests.Support;
using WebAPI;
using Item = Data.Player.Item;

namespace StandIn.Tests.Client;

/// <summary>The stamina window's use of a recovery item against the stand-in server, with the sample master data loaded.</summary>
public sealed class StaminaWindowRoadTests : IDisposable
{
    private const int SmallPotion = 5102001;

    private readonly MasterDataRig rig = new();
    private readonly Prefab prefab;
    private readonly AddStaminaWindow window;

    public StaminaWindowRoadTests()
    {
        Assert.Null(rig.Run().Error);
        // Spent on the server before the fetch that follows, so the client learns the lowered
        // value through the ordinary call. Spent after it, the client would still hold the older
        // stamina and the opening check of 30 of 50 would fail.
        PlayerStateFixture.SpendStamina(rig.Server, rig.PlayerId, 20, DateTimeOffset.UtcNow);
        var data = rig.Client.Run(new GetPlayerData { Request = { player_id = rig.PlayerId } });
        PlayerData.StoreFrom(data.Response!);
        var items = rig.Client.Run(new GetItemList { Request = { player_id = rig.PlayerId } });
        Item.StoreFrom(items.Response!.item_list);

        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        rig.Client.StepFrames(2);
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        prefab = Prefab.Load(GameFiles.Path("CommonUI/AddStaminaWindow.prefab.yaml"));
        window = prefab.Instantiate(canvas.Transform).GetComponent<AddStaminaWindow>()!;
        window.Initialize();
    }

    public void Dispose()
    {
        prefab.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void Using_a_small_potion_restores_stamina_on_the_server_and_refreshes_the_player_and_the_item_counts()
    {
        Assert.Equal((30, 50, 3), (PlayerData.Manager.Get()!.AP, PlayerData.Manager.Get()!.MaxAP, Item.Manager.Get(SmallPotion)!.Count));
        var uses = 0;
        window.OnUseItem.AddListener(() => uses++);

        window.OpenViewer(AddStaminaTextType.SelectItem, null);
        rig.Client.StepUntil(() => Shown("UseViewer"));
        Assert.Equal("スタミナ回復薬（小）", TextOf("UseViewer/Small/Name"));
        Press("UseViewer/Small/Use");
        Assert.Equal(("30 → 50", "3 → 2"), (TextOf("Confirmation/Stamina/Value"), TextOf("Confirmation/Possession/Value")));
        // Recover is pressed twice in a row to show that a double press uses one potion: the
        // listener must have fired once and the use call must have been posted once.
        Press("Confirmation/Buttons/Recover");
        Press("Confirmation/Buttons/Recover");
        rig.Client.StepUntil(() => Shown("Finish"));

        Assert.Equal(1, uses);
        Assert.Equal((50, 2), (PlayerData.Manager.Get()!.AP, Item.Manager.Get(SmallPotion)!.Count));
        Assert.Equal(("30 → 50", "3 → 2"), (TextOf("Finish/Stamina/Value"), TextOf("Finish/Possession/Value")));
        Assert.Equal("2", TextOf("UseViewer/Small/Count/Value"));
        // With an expected value, Assert.Single counts the entries equal to it, so other calls may
        // have been posted as well.
        Assert.Single(rig.Client.PostedPaths(), "item/use_item.php");
        Assert.Empty(rig.Client.Errors);

        // The server holds the same: one potion fewer, stamina full.
        var items = rig.Client.Run(new GetItemList { Request = { player_id = rig.PlayerId } });
        Assert.Equal(2, items.Response!.item_list![SmallPotion.ToString(System.Globalization.CultureInfo.InvariantCulture)].num);
    }

    private void Press(string path)
    {
        // A wrong path or a missing button ends in a null reference here. The frame stepped
        // afterwards lets the window react before the test reads it.
        window.Transform.Find(path)!.GameObject.GetComponent<Button>()!.Press();
        rig.Client.StepFrames(1);
    }

    private bool Shown(string path) => window.Transform.Find(path)!.GameObject.ActiveInHierarchy;

    private string TextOf(string path) => window.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Content;
}
