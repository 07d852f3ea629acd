using System.Collections;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;

namespace Navigation;

/// <summary>
/// The context of the tap-timing calibration screen ("TapAdjustScene"), made empty by its opener. The calibration
/// module's preload loads the "Colosseum" stage into the screen's loader (the loading bar follows it), readies the
/// screen's sounds one after another and adds the stage scene, which stands behind the screen.
/// </summary>
public sealed class TapAdjustSceneContext : ISceneContext
{
    public const string SceneName = "TapAdjustScene";

    /// <summary>The battle stage shown behind the screen.</summary>
    public const string StageName = "Colosseum";

    /// <summary>The screen's sounds, readied in this order.</summary>
    public static readonly IReadOnlyList<string> Sounds =
        [
            SoundIDWork.SETapGreat, SoundIDWork.SETapExellent, SoundIDWork.SEBattleCountDown, SoundIDWork.JingleStartGong,
            SoundIDWork.SEItemPlus, SoundIDWork.SEItemMinus, SoundIDWork.SEPushNGButton,
        ];

    /// <summary>The screen's loader; created by the preload.</summary>
    public IAssetLoader? Assets { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }
}
