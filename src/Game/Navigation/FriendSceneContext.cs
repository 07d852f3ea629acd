using System.Collections;
using Data.Player;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The friends screen's context: the friends module's preload refills the friend table from the server, fetches the
/// suggested players and loads the fighter icons of the table and of the first page of suggestions. A failed friend
/// list keeps the table the game had. The screen is the scene "FriendScene".
/// </summary>
public sealed class FriendSceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "FriendScene";

    public IAssetLoader? Assets { get; set; }

    /// <summary>Every record of the friend table after the preload, in the table's order.</summary>
    public List<Friend> FriendList { get; } = [];

    /// <summary>The suggested players, in the order of the server's answer.</summary>
    public List<Friend> AdviceFriendList { get; } = [];

    public LoadSceneContext? LoadSceneContextData { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }
}
