using System.Collections;
using Orvik.SceneManagement;

/// <summary>The gacha screen's context, opened on a tab and optionally on one gacha's page: the gacha is the scene "GashaScene".</summary>
public sealed class GashaSceneContext : ISceneContext
{
    public const string SceneName = "GashaScene";

    /// <summary>The tab the gacha screen opens on.</summary>
    public enum GashaType
    {
        Event = 1,
        Standard = 2,
        Ticket = 3,
        Other = 4,
    }

    public GashaType ActiveType { get; set; } = GashaType.Standard;

    /// <summary>The gacha group whose page opens; 0 is none chosen.</summary>
    public int ActiveID { get; set; }

    /// <summary>The screen opens on its default tab, as the home page's footer asks.</summary>
    public bool IsDefaultTab { get; set; }

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
