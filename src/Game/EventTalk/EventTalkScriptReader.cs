using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Common.Talk;
using Engine;
using Orvik.AssetManagement;
using Orvik.WebResourcesManagement;

namespace EventTalk;

/// <summary>
/// Loads the talks of a list into one record: both script files of every talk, fetched from the web-resources server
/// (below "/talkscript/" or the script folder given) or on development builds read from a folder, parsed in order,
/// with a segment marker and an outside stop between two talks and a closing <see cref="TalkCommandType.EndScene"/>
/// when none of them has one. The first failure ends the load with an error record and keeps nothing of it.
/// </summary>
public static partial class EventTalkScriptReader
{
    private const string Prefix = "[EventTalkScriptReader] ";

    /// <summary>The default script folder of the current web-resources root, read afresh on every use.</summary>
    public static string TalkScriptBaseURL => WebResourcesManager.ServerPath + "/talkscript/";

    /// <summary>Loads one talk; see the list form.</summary>
    public static IEnumerator LoadTalkScriptData(IAssetLoader? assets, int talkId, string? scriptFolder, Action<EventTalkReadedData> callback, bool offline) =>
        LoadTalkScriptData(assets, [talkId], scriptFolder, callback, offline);

    /// <summary>
    /// A routine, stepped once a frame, that loads the talks of <paramref name="talkIds"/> and ends having called
    /// <paramref name="callback"/> once. A script folder is letters, digits and "_" in segments joined by "/"; any
    /// other is refused before anything is sent. The asset loader is not used here.
    /// </summary>
    public static IEnumerator LoadTalkScriptData(IAssetLoader? assets, IReadOnlyList<int> talkIds, string? scriptFolder, Action<EventTalkReadedData> callback, bool offline)
    {
        ArgumentNullException.ThrowIfNull(talkIds);
        ArgumentNullException.ThrowIfNull(callback);
        return Load([.. talkIds], scriptFolder, callback, offline);
    }

    private static IEnumerator Load(int[] talkIds, string? scriptFolder, Action<EventTalkReadedData> callback, bool offline)
    {
        var data = new EventTalkReadedData();
        string? failure = null;
        for (var i = 0; i < talkIds.Length && failure is null; i++)
        {
            var files = new TalkFetchResult[2];
            var reading = offline ? ReadOffline(talkIds[i], files) : FetchOnline(talkIds[i], scriptFolder, files);
            while (reading.MoveNext())
            {
                yield return reading.Current;
            }
            failure = files.FirstOrDefault(file => file.Error is not null).Error;
            if (failure is null)
            {
                AddReadData(data, files[0].Text, files[1].Text);
                if (i < talkIds.Length - 1)
                {
                    data.TalkDataList.Add(GetSimpleScriptData(TalkCommandType.OutsideSkipEnd));
                    data.TalkDataList.Add(new TalkData(TalkCommandType.WaitForOutside, [TalkDataOption.Text("true")]));
                }
            }
        }
        if (failure is not null)
        {
            callback(InitErrorData(failure));
            yield break;
        }
        if (!data.TalkDataList.Any(command => command.Command == TalkCommandType.EndScene))
        {
            data.TalkDataList.Add(GetSimpleScriptData(TalkCommandType.EndScene));
        }
        callback(data);
    }

    /// <summary>Parses one talk's command file, then its message file, into <paramref name="data"/> (a new record when null).</summary>
    public static EventTalkReadedData AddReadData(EventTalkReadedData? data, string? talkText, string? messageText)
    {
        data ??= new EventTalkReadedData();
        TalkScriptParser.ReadCommands(data, talkText);
        TalkScriptParser.ReadMessages(data, messageText);
        return data;
    }

    public static TalkData GetSimpleScriptData(TalkCommandType command) => new(command, []);

    /// <summary>Logs the error and gives a record holding only it.</summary>
    public static EventTalkReadedData InitErrorData(string error)
    {
        Log.Warning(Prefix + error);
        return new EventTalkReadedData { ErrorString = error };
    }

    /// <summary>
    /// The assets one option asks to be loaded before the talk opens: backgrounds, characters with their name icons and
    /// portrait frames,
    /// effects, the new-fighter animation, cut-ins and fighter sounds. A name that is not a plain asset name is logged
    /// and asks for nothing.
    /// </summary>
    public static IReadOnlyList<string> AppendAssetsAddList(TalkCommandType command, int index, TalkDataOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        var text = option.OptionValueString ?? "";
        if (command == TalkCommandType.ShowChara && index == 7 && option.OptionValueString is null && option.OptionValueInt > 0)
        {
            return GetTalkFramePaths(option.OptionValueInt);
        }
        if (text.Length == 0 && command != TalkCommandType.ShowNewCharacterEffect)
        {
            return [];
        }
        try
        {
            string[] paths = command switch
            {
                TalkCommandType.SetBg or TalkCommandType.SetBGGaus when index == 0 => [AssetPathGetting.GetEventTalkBackground(text)],
                TalkCommandType.ShowChara when index == 0 => [GetTalkCharacterPath(text), GetTalkCharacterNameIconPath(text), .. GetTalkFramePaths(0)],
                TalkCommandType.ChangeCharaName when index == 1 => [GetTalkCharacterNameIconPath(text)],
                TalkCommandType.ShowEffect => [GetTalkEffectPath(text)],
                TalkCommandType.ShowNewCharacterEffect when index == 0 =>
                    [AssetPathGetting.GetNewCharacterAnimationPrefab(option.OptionValueInt), AssetPathGetting.GetNewCharacterAnimationPicture(option.OptionValueInt)],
                TalkCommandType.CutIn or TalkCommandType.CutInOut when index == 0 => [AssetPathGetting.GetEventTalkCutIn(text)],
                TalkCommandType.PlayEnvSe or TalkCommandType.PlayShotSe or TalkCommandType.PlayLoopSe when EventTalkUtil.IsContainCharactorName(text) =>
                    [AssetPathGetting.GetBattleSound(text)],
                _ => [],
            };
            return paths.Distinct(StringComparer.Ordinal).ToArray();
        }
        catch (ArgumentException refused)
        {
            Log.Warning($"{Prefix}{command} option {index.ToString(CultureInfo.InvariantCulture)} loads nothing: {refused.Message}");
            return [];
        }
    }

    /// <summary>The music one option asks to be readied: every text option of <see cref="TalkCommandType.PlayBgm"/>.</summary>
    public static IReadOnlyList<string> BGMAssetAddList(TalkCommandType command, int index, TalkDataOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        return command == TalkCommandType.PlayBgm && option.OptionValueString is { Length: > 0 } id ? [id.Trim()] : [];
    }

    public static string GetTalkTextPath(int talkId) => AssetPathGetting.GetEventTalkText(talkId);

    public static string GetTalkCharacterPath(string name) => AssetPathGetting.GetEventTalkPrefab(name);

    public static string GetTalkCharacterNameIconPath(string name) => AssetPathGetting.GetEventTalkNameIcon(name);

    /// <summary>The portrait frame of a frame style with its mask and outline.</summary>
    public static string[] GetTalkFramePaths(int index) =>
        [AssetPathGetting.GetEventTalkFrame(index), AssetPathGetting.GetEventTalkFrameMask(index), AssetPathGetting.GetEventTalkFrameOutline(index)];

    public static string GetTalkEffectPath(string name) => AssetPathGetting.GetEventTalkEffectPrefab(name);

    /// <summary>Whether a script folder is segments of ASCII letters, digits and "_" joined by "/".</summary>
    public static bool IsPlainScriptFolder(string folder) => PlainFolder().IsMatch(folder);

    /// <summary>Fetches both files of a talk into <paramref name="files"/>, the message file only after the command file came.</summary>
    private static IEnumerator FetchOnline(int talkId, string? scriptFolder, TalkFetchResult[] files)
    {
        if (!string.IsNullOrEmpty(scriptFolder) && !IsPlainScriptFolder(scriptFolder))
        {
            files[0] = TalkFetchResult.Failed($"{Prefix}ERROR : the script folder \"{scriptFolder}\" is not letters, digits and \"_\" in segments joined by \"/\"");
            yield break;
        }
        var folder = string.IsNullOrEmpty(scriptFolder) ? TalkScriptBaseURL : $"{WebResourcesManager.ServerPath}/{scriptFolder}/";
        string[] addresses =
        [
            string.Format(CultureInfo.InvariantCulture, "{0}Talk_{1:00000000}.txt", folder, talkId).Trim(),
            string.Format(CultureInfo.InvariantCulture, "{0}Msg_{1:00000000}.txt", folder, talkId).Trim(),
        ];
        for (var i = 0; i < addresses.Length; i++)
        {
            if (!Uri.TryCreate(addresses[i], UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            {
                files[i] = TalkFetchResult.Failed($"{Prefix}ERROR : not an http address:{addresses[i]}");
                yield break;
            }
            var fetch = TalkScriptFetcher.Current.Fetch(address, TalkScriptSettings.Current.FetchTimeout);
            while (!fetch.IsCompleted)
            {
                yield return null;
            }
            files[i] = fetch.Result.Error is { } error ? TalkFetchResult.Failed($"{Prefix}ERROR : {error}:{addresses[i]}") : fetch.Result;
            if (files[i].Error is not null)
            {
                yield break;
            }
            Log.Info(Prefix + "Load TalkScript : " + addresses[i]);
        }
    }

    /// <summary>Reads both files of a talk from the development folder; refused where the world keeps that road closed (release builds) and without a folder.</summary>
    private static IEnumerator ReadOffline(int talkId, TalkFetchResult[] files)
    {
        var settings = TalkScriptSettings.Current;
        var folder = settings.OfflineFolder;
        if (!settings.OfflineRoadOpen || string.IsNullOrEmpty(folder))
        {
            files[0] = TalkFetchResult.Failed(settings.OfflineRoadOpen
                ? $"{Prefix}ERROR : OfflineFlg needs the development talk folder of the talk settings"
                : $"{Prefix}ERROR : OfflineFlg is for development builds only");
            yield break;
        }
        files[0] = ReadFile(Path.Combine(folder, AssetPathGetting.GetEventTalkText(talkId)), "Talk");
        if (files[0].Error is null)
        {
            files[1] = ReadFile(Path.Combine(folder, AssetPathGetting.GetEventTalkMessageText(talkId)), "Msg");
        }
    }

    private static TalkFetchResult ReadFile(string path, string kind)
    {
        if (!File.Exists(path))
        {
            return TalkFetchResult.Failed($"ローカル{kind}データがありません:{path}");
        }
        try
        {
            return TalkFetchResult.Read(File.ReadAllText(path, System.Text.Encoding.UTF8));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return TalkFetchResult.Failed($"ローカル{kind}データロード失敗:{path}:{failure.Message}");
        }
    }

    [GeneratedRegex("^[A-Za-z0-9_]+(/[A-Za-z0-9_]+)*$")]
    private static partial Regex PlainFolder();
}
