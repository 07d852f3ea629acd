using Navigation;
using Orvik.SceneManagement;
using Sound.Data;

namespace Common.Gasha;

/// <summary>
/// Whether a gacha is still open: its close time, written by the server in Japan time as "yyyy-MM-dd HH:mm:ss", must
/// lie strictly after the server-synchronised clock. The text is read with that one pattern in the invariant culture,
/// so the device's culture never changes the answer; a text that does not match (empty and none included) is closed.
/// The close time is taken into the device's time zone, the zone of the clock it is compared with.
/// </summary>
public sealed class GashaTimeData(TimeZoneInfo? deviceZone = null)
{
    public const string DateFormat = Orvik.WebAPI.ServerDate.Format;

    /// <summary>The server's time zone.</summary>
    public static readonly TimeSpan ServerOffset = Orvik.WebAPI.ServerDate.Offset;

    public bool IsOpenGashaTime(string? closeData) => IsOpenGashaTime(closeData, Orvik.WebAPI.Time.Now);

    /// <summary>Whether a gacha closing at <paramref name="closeData"/> is open at <paramref name="now"/> (device time).</summary>
    public bool IsOpenGashaTime(string? closeData, DateTime now) => CloseTime(closeData) is { } close && close > now;

    /// <summary>
    /// The last step of a confirmed draw: to the shop's currency packs (returning to <paramref name="sceneName"/>),
    /// or, while the gacha is still open, to the draw screen through the loading screen; a gacha closed since goes to
    /// <paramref name="errorAction"/> and no scene changes.
    /// </summary>
    public void ChangeGashaMovieScene(GashaList gashaData, bool isShop, string sceneName, Action<GashaList>? errorAction)
    {
        ArgumentNullException.ThrowIfNull(gashaData);
        var loading = new LoadSceneContext();
        if (isShop)
        {
            UISound.Play(SoundIDWork.SEOK);
            loading.SetNextScene(ShopSceneContext.SceneName, new ShopSceneContext(ShopSceneContext.KobanWindow) { IsSetBackScene = true, BackSceneName01 = sceneName });
        }
        else
        {
            if (!IsOpenGashaTime(gashaData.CloseData))
            {
                errorAction?.Invoke(gashaData);
                return;
            }
            UISound.Play(SoundIDWork.SEOK);
            loading.SetNextScene(GashaMovieSceneContext.SceneName, new GashaMovieSceneContext
            {
                Gasha = gashaData, IsRedraw = false, GashaTabActiveType = (TabType)gashaData.TabType, GashaActiveGroupID = gashaData.GroupID,
            });
        }
        SceneController.ChangeScene(SceneRoutes.LoadSceneName, loading);
    }

    /// <summary>The close time on the device's clock; none when the text does not match the pattern.</summary>
    public DateTime? CloseTime(string? closeData) => Orvik.WebAPI.ServerDate.OnDevice(closeData, deviceZone);
}
