using System.Collections;
using System.Globalization;
using Common;
using Common.Talk;
using Engine;
using Engine.Animation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The context of "EventTalkScene": what a talk needs before and after it plays, what the talk module's preload loads
/// into it (scripts, messages, assets and music, before the scene opens), and the one surface through which a screen
/// that laid a talk over itself steps it. Requests from outside are flags the talk scene reads on its next frame.
/// </summary>
public sealed class EventTalkSceneContext : ISceneContext
{
    public const string SceneName = "EventTalkScene";

    private const string Prefix = "[EventTalkSceneContext] ";

    /// <summary>The screen a standalone talk goes back to.</summary>
    public ReturnSceneType ReturnScene = ReturnSceneType.Story;

    /// <summary>What the end of a standalone talk reports.</summary>
    public ExStatusType ExStatus = ExStatusType.None;

    public enum ReturnSceneType
    {
        Story = 0,
        Tutorial = 1,
        Event = 2,
    }

    public enum ExStatusType
    {
        None = 0,
        TutorialPrologue = 1,
        TutorialEpilogue = 2,
        Event = 3,
    }

    /// <summary>The viewport of both talk cameras when laid over, in viewport units.</summary>
    public Rect CameraViewportRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The talks played one after another.</summary>
    public List<int> EventTalkIdList { get; set; } = [];

    /// <summary>The first talk; also the stage reported at the end.</summary>
    public int EventTalkId { get; set; }

    /// <summary>The script folder below the web-resources root; none or empty for the default one.</summary>
    public string? EventTalkPath { get; set; }

    /// <summary>The chapter of the stage that led here, handed back to the story or event screen.</summary>
    public int StageChapterId { get; set; }

    /// <summary>A prologue or epilogue stage makes the end report the scenario finished.</summary>
    public StageType StageType { get; set; }

    /// <summary>Messages are shown whole at once.</summary>
    public bool FastMode { get; set; }

    /// <summary>"ScriptVersion:" and the script's version.</summary>
    public string? Version { get; set; }

    /// <summary>The talk's own loader: every asset of the talk comes from it.</summary>
    public IAssetLoader? Assets { get; set; }

    public List<TalkData>? TalkDataList { get; set; }

    public Dictionary<string, string>? MsgDic { get; set; }

    /// <summary>Read the scripts from the development folder instead of the web-resources server.</summary>
    public bool OfflineFlg { get; set; }

    /// <summary>The drawing depth of both talk cameras when laid over.</summary>
    public int CameraDepth { get; set; }

    public bool DisplayOffFlag { get; set; }

    public bool OutsideSkipFlag { get; set; }

    public int? OutsideRewindSkipNum { get; set; }

    /// <summary>The stop came from a <c>WaitForOutside(true)</c> line: only then may a skip or rewind be asked.</summary>
    public bool OutsideSkipTimingFlag { get; set; }

    public bool LoadEndFlag { get; set; }

    public bool LoadErrorFlag { get; set; }

    public bool AddSceneFlag { get; set; }

    /// <summary>
    /// Laid over a battle, whose header holds the top edge: the skip and fast buttons stand at the bottom edge instead,
    /// clear of the fighters' names, bars and gauges.
    /// </summary>
    public bool OverBattle { get; set; }

    public bool OutsideStop { get; set; }

    /// <summary>How many outside stops the talk has come to, so a follower sees each one even if it is released and met again between two looks.</summary>
    public int StopCount { get; private set; }

    public bool EndFlag { get; set; }

    public bool ChangeCameraViewportRectFlag { get; set; }

    /// <summary>The animator of the new-fighter effect a talk started, for its opener to follow.</summary>
    public Animator? NewCharacterAnimator { get; set; }

    public bool IsAddScene => AddSceneFlag;

    public bool IsLoadEnd => LoadEndFlag;

    public bool IsLoadError => LoadErrorFlag;

    public bool IsEnd => EndFlag;

    public bool IsOutsideSkipTiming => OutsideSkipTimingFlag;

    /// <summary>The talk is laid over another screen and held by an outside stop.</summary>
    public bool GetOutsideStop() => AddSceneFlag && OutsideStop;

    public Animator? GetNewCharacterAnimator() => NewCharacterAnimator;

    public static EventTalkSceneContext AddScene(int talkId, bool offline) => AddSceneLoal([talkId], offline, -1, null);

    public static EventTalkSceneContext AddScene(int talkId, bool offline, int cameraDepth) => AddSceneLoal([talkId], offline, cameraDepth, null);

    public static EventTalkSceneContext AddPathScene(int talkId, bool offline, int cameraDepth, string? path) => AddSceneLoal([talkId], offline, cameraDepth, path);

    public static EventTalkSceneContext AddPathScene(int talkId, bool offline, string? path) => AddSceneLoal([talkId], offline, -1, path);

    public static EventTalkSceneContext AddSceneList(IReadOnlyList<int> talkIds, bool offline) => AddSceneLoal(talkIds, offline, -1, null);

    public static EventTalkSceneContext AddSceneList(IReadOnlyList<int> talkIds, bool offline, int cameraDepth) => AddSceneLoal(talkIds, offline, cameraDepth, null);

    public static EventTalkSceneContext AddPathSceneList(IReadOnlyList<int> talkIds, bool offline, int cameraDepth, string? path) => AddSceneLoal(talkIds, offline, cameraDepth, path);

    public static EventTalkSceneContext AddPathSceneList(IReadOnlyList<int> talkIds, bool offline, string? path) => AddSceneLoal(talkIds, offline, -1, path);

    /// <summary>Lays the talks of <paramref name="talkIds"/> over the running screens and returns their context at once; the load goes on over the next frames.</summary>
    public static EventTalkSceneContext AddSceneLoal(IReadOnlyList<int> talkIds, bool offline, int cameraDepth, string? path)
    {
        ArgumentNullException.ThrowIfNull(talkIds);
        if (talkIds.Count == 0)
        {
            throw new ArgumentException("A talk is laid over with at least one talk id.", nameof(talkIds));
        }
        var context = new EventTalkSceneContext
        {
            EventTalkId = talkIds[0],
            OfflineFlg = offline,
            AddSceneFlag = true,
            CameraDepth = cameraDepth,
            EventTalkIdList = [.. talkIds],
            EventTalkPath = path,
        };
        SceneController.AddScene(SceneName, context);
        return context;
    }

    /// <summary>Lets the talk go on after the line that stopped it.</summary>
    public void SetOutsideStopEnd() => SetOutsideStop(false, false);

    public void SetOutsideStop(bool stop, bool skipTiming)
    {
        if (!stop && DisplayOffFlag)
        {
            Log.Warning(Prefix + "非表示状態のまま、停止状態を解除しています！");
        }
        OutsideStop = stop;
        OutsideSkipTimingFlag = skipTiming;
        if (stop)
        {
            StopCount++;
        }
    }

    /// <summary>Passes over the segment a release would play, stopping again at the start of the one after it.</summary>
    public void SetOutsideSkip()
    {
        if (Refused("SetOutsideSkip()"))
        {
            return;
        }
        SetOutsideStop(false, false);
        OutsideSkipFlag = true;
    }

    public void SetOutsideRewindSkip() => SetOutsideRewindSkip(1);

    /// <summary>Goes back to stop at the start of the segment just played (1), or of one <paramref name="count"/> − 1 before it.</summary>
    public void SetOutsideRewindSkip(int count)
    {
        if (count < 1)
        {
            Log.Warning(Prefix + "SetOutsideRewindSkip() argSkipNumは１以上にして下さい\u3000argSkipNum:" + count.ToString(CultureInfo.InvariantCulture));
            count = 1;
        }
        if (Refused("SetOutsideRewindSkip()"))
        {
            return;
        }
        SetOutsideStop(false, false);
        OutsideRewindSkipNum = count;
    }

    public void SetDisplayOff() => DisplayOffFlag = true;

    public void SetDisplayOn() => DisplayOffFlag = false;

    /// <summary>Both talk cameras take this viewport and <see cref="CameraDepth"/> on the talk's next frame.</summary>
    public void SetCameraViewportRect(Rect rect)
    {
        CameraViewportRect = rect;
        ChangeCameraViewportRectFlag = true;
    }

    public void SetEnd() => EndFlag = true;

    public void SetSkipOff() => OutsideSkipFlag = false;

    public void SetRewindSkipOff() => OutsideRewindSkipNum = null;

    public void SetChangeCameraViewportRectFlagOff() => ChangeCameraViewportRectFlag = false;

    /// <summary>Releases every asset the talk loaded.</summary>
    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>Refuses a skip or rewind unless the talk is held at a <c>WaitForOutside(true)</c> stop of a laid-over talk.</summary>
    private bool Refused(string operation)
    {
        if (!OutsideSkipTimingFlag)
        {
            Log.Warning(Prefix + operation + "はWaitForOutside(true)が呼ばれた直後のみ設定可能！");
            return true;
        }
        if (!GetOutsideStop())
        {
            Log.Warning(Prefix + operation + "は外部停止状態のときのみ使用可能！");
            return true;
        }
        return false;
    }
}
