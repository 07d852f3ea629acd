using System.Collections;
using System.Globalization;
using Common;
using Engine;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;

namespace EventTalk;

/// <summary>
/// The talk scene's preload: the scripts and messages of every talk of the context, the assets and music they name.
/// A talk laid over another screen that fails to load reports it on its context; a standalone one tells the player
/// and goes back where its end would have led.
/// </summary>
public sealed class EventTalkScenePreload : IScenePreload<EventTalkSceneContext>
{
    private const string StandaloneErrorMessage = "エラーが発生しました。\nイベント選択へ戻ります。";

    /// <summary>Loads the scripts, then the assets and music they name; a failed load never opens the scene.</summary>
    public IEnumerator Preload(EventTalkSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var assets = TalkScriptSettings.Current.LoaderFactory();
        context.Assets = assets;
        context.EndFlag = false;
        if (context.EventTalkIdList.Count == 0)
        {
            context.EventTalkIdList.Add(context.EventTalkId);
        }
        Log.Info("[EventTalkScene] OfflineFlg : " + context.OfflineFlg.ToString(CultureInfo.InvariantCulture));
        EventTalkReadedData? data = null;
        yield return EventTalkScriptReader.LoadTalkScriptData(assets, context.EventTalkIdList, context.EventTalkPath, read => data = read, context.OfflineFlg);
        if (data is not { TalkDataList.Count: > 0 })
        {
            Fail(context, data);
            yield break;
        }
        context.MsgDic = data.MsgDic;
        context.TalkDataList = data.TalkDataList;
        context.Version = data.TalkScriptVersionText;
        if (data.AppendList.Count > 0)
        {
            assets.Add(data.AppendList.Distinct(StringComparer.Ordinal));
            yield return assets.Load();
        }
        yield return ReadyMusic(data.BGMList, context.AddSceneFlag);
        context.LoadEndFlag = true;
    }

    /// <summary>Readies the talk's music; a standalone talk first fades out and clears what was playing.</summary>
    private static IEnumerator ReadyMusic(List<string> music, bool laidOver)
    {
        if (SoundManager.Current is not { IsDestroyed: false } sound)
        {
            yield break;
        }
        if (!laidOver)
        {
            sound.BGMPlayer.StopFadeOut();
            while (sound.BGMPlayer.IsNowFade())
            {
                yield return null;
            }
            yield return sound.BGMPlayer.Clear();
            yield return null;
        }
        yield return sound.BGMPlayer.Ready(music);
    }

    private static void Fail(EventTalkSceneContext context, EventTalkReadedData? data)
    {
        Log.Warning("EventTalk読み込みに失敗しました。EventTalkID:" + string.Join(",", context.EventTalkIdList.Select(id => id.ToString(CultureInfo.InvariantCulture))) + " path:" + context.EventTalkPath);
        SceneController.UnloadScene(EventTalkSceneContext.SceneName);
        context.LoadEndFlag = true;
        if (context.AddSceneFlag)
        {
            context.LoadErrorFlag = true;
            return;
        }
        var message = context.OfflineFlg && data is not null ? string.Format(CultureInfo.InvariantCulture, "{0}\n(<デバック>{1})", StandaloneErrorMessage, data.ErrorString) : StandaloneErrorMessage;
        var dialog = CommonModule.OpenDialog();
        dialog.SetMessage("", message);
        dialog.AddButton("OK", true, true).OnClick.AddListener(dialog.Close);
        dialog.OnClose.AddListener(() => EventTalkScene.SetNextSceneChange(context));
        dialog.Open();
    }
}
