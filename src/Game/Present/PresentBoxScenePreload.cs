using System.Collections;
using Data;
using Navigation;
using Orvik.AssetManagement;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;

namespace Present;

/// <summary>The present box's preload: both lists from the server with the reward icons, and the box's sounds.</summary>
public sealed class PresentBoxScenePreload : IScenePreload<PresentBoxSceneContext>
{
    private const int MaintenanceStatus = 2;

    /// <summary>The effects the box plays: tabs, the sort and receive-all buttons, the windows' OK and close.</summary>
    private static readonly string[] sounds =
        [SoundIDWork.SETabPush, SoundIDWork.SEPushButton, SoundIDWork.SEPushNGButton, SoundIDWork.SEOK, SoundIDWork.SEPopupDelete];

    public IEnumerator Preload(PresentBoxSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.PlayerData = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The present box needs a signed-in player.");
        context.PresentDataList.Clear();
        context.ReceivedPresentDataList.Clear();
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        var call = new GetPresentList { Request = { player_id = context.PlayerID } };
        yield return call.Call();
        call.ThrowIfError(WebAPIExceptionType.NoError);
        var answer = call.Response ?? throw new InvalidDataException("The present list came without an answer.");
        if (answer.game_status == MaintenanceStatus)
        {
            context.MaintenanceErrorFlag = true;
            yield break;
        }
        context.Fill(answer.present_list, answer.received_present_list);
        yield return assets.Load();
        yield return PreloadSounds.ReadyAll(sounds);
    }
}
