using System.Collections;
using Common.BattleResult;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;

namespace Navigation;

/// <summary>
/// The result screen's context ("ResultScene"), added over the battle that ended: it takes the two hand-off records and
/// the caller's end action; the result module's preload loads the fighters, the icons of what was gained and the
/// header's pictures, refreshes the player's items from the server and readies the screen's sounds before the scene is
/// shown.
/// </summary>
public sealed class ResultSceneContext : ISceneContext
{
    public const string SceneName = "ResultScene";

    /// <summary>The effects the screen plays, readied one after another.</summary>
    public static readonly IReadOnlyList<string> Sounds =
    [
        SoundIDWork.SEResultWin, SoundIDWork.SEResultBestWin, SoundIDWork.SEResultLose, SoundIDWork.SEBoxGet,
        SoundIDWork.SEOK, SoundIDWork.SEPopupDelete, SoundIDWork.SELevelUp01,
    ];

    public IAssetLoader? Assets { get; set; }

    /// <summary>What the caller does once the screen has closed; may be absent.</summary>
    public Action? OnEndResultAction { get; private set; }

    public ResultData? ResultData { get; private set; }

    /// <summary>What the screen loads: the fighters and the icons of what was gained.</summary>
    public ResultAssetsData? AssetsData { get; private set; }

    /// <summary>The last item refresh was refused or failed; the table was left as it stood.</summary>
    public bool ItemListFailed { get; set; }

    public void Initialize(ResultAssetsData assets, ResultData result, Action? onEndResult)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(result);
        AssetsData = assets;
        ResultData = result;
        OnEndResultAction = onEndResult;
    }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }
}
