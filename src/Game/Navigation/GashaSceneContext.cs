using System.Collections;
using Common.Gasha;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The gacha lobby's context ("GashaScene"): the tab and group page it opens on, and whether the gacha list is fetched
/// again. The gacha module's preload refreshes the list (unless a draw's list is still good), fetches the latest draw's
/// result, readies the lobby's sounds and loads every picture the lobby can show and its music under the loading bar.
/// While the gacha step is open it readies the first-visit lecture on the first stored gacha. A call that fails ends
/// the preload with its error, which the scene switcher raises in its error event.
/// </summary>
public sealed class GashaSceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "GashaScene";

    /// <summary>The suffix of an unpriced gacha's button picture once none is left.</summary>
    public const string UsedUpSuffix = "_none";

    /// <summary>The lobby's pictures and music; made by the preload and disposed with the context.</summary>
    public IAssetLoader? Assets { get; set; }

    /// <summary>The latest draw: card id to the copies it gave.</summary>
    public Dictionary<int, int> PrizeTable { get; set; } = [];

    /// <summary>The latest draw: card id to the points its surplus copies were turned into.</summary>
    public Dictionary<int, int> SellTable { get; set; } = [];

    public TabType ActiveType { get; set; } = TabType.Standard;

    /// <summary>The gacha group whose page opens; 0 is none chosen.</summary>
    public int ActiveID { get; set; }

    /// <summary>Whether the preload fetches the gacha list; only the return from a draw clears it.</summary>
    public bool IsRequiredReload { get; set; } = true;

    /// <summary>The lobby opens on the Event tab when one is on offer, as the home page's footer asks.</summary>
    public bool IsDefaultTab { get; set; }

    /// <summary>Set by the preload while the gacha step is open: the lobby runs its first-visit lecture.</summary>
    public bool IsTutorial { get; set; }

    /// <summary>The gacha the lecture draws: the first stored.</summary>
    public int TutorialID { get; set; }

    /// <summary>The lecture's talk.</summary>
    public int TutorialTalkID { get; set; }

    public LoadSceneContext? LoadSceneContextData { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }
}
