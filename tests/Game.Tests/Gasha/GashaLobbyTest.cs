using Common.Gasha;
using Data.Player;
using Engine;
using Engine.Scenes;
using Game.Tests.CommonUI.Meta;
using Gasha;
using Navigation;

namespace Game.Tests.Gasha;

/// <summary>
/// The lobby's scene file loaded headless over the common module with the gachas the test puts into the store, on the
/// device clock at noon UTC on 1 June 2026 (21:00 Japan time). No server is reached: the test builds the context.
/// </summary>
public abstract class GashaLobbyTest : MetaViewTest
{
    protected const int Ticket = 5101001;
    protected const int OtherTicket = 5101002;

    protected GashaScene Lobby { get; private set; } = null!;

    protected static GashaList Gasha(int id, TabType tab, int group, int priority = 1, int cost = 30, int costType = 1, int costId = 0, int gashaType = 1,
        int remaining = 99, string close = "2099-12-31 23:59:59") => new()
    {
        GashaID = id, TabType = (int)tab, GroupID = group, Name = $"ガシャ{id}", Priority = priority, Cost = cost, CostType = costType, CostID = costId,
        GashaType = gashaType, RemainingCount = remaining, ButtonImage = $"button_{id}", VisualImage = $"banner_{group}", CloseData = close,
    };

    protected static void Hold(int item, int count) => Item.Manager.Add(new Item { ItemID = item, Count = count, Name = "ガチャチケット" });

    /// <summary>Opens the lobby on <paramref name="context"/> (a fresh one by default) over <paramref name="gashas"/>.</summary>
    protected void Open(GashaSceneContext? context, params GashaList[] gashas)
    {
        MetaWorld.Load();
        GashaList.Manager.Clear();
        foreach (var gasha in gashas)
        {
            GashaList.Manager.Add(gasha);
        }
        GashaScene.RegisterScene();
        SceneManager.LoadSceneAsync(GashaSceneContext.SceneName, LoadSceneMode.Additive);
        Step();
        Lobby = GameObject.FindObjectOfType<GashaScene>()!;
        Lobby.Initialize(context ?? new GashaSceneContext());
        Step(2);
    }

    /// <summary>The gacha ids of each page of a tab, in row order.</summary>
    protected int[][] Rows(TabType tab) =>
        [.. Lobby.GashaViewer.Pages(tab).Select(page => page.Buttons.Select(button => button.OneData!.GashaID).ToArray())];
}
