using System.Diagnostics;
using System.Globalization;
using Engine.Scenes;
using Navigation;
using Title;

namespace App;

/// <summary>
/// The start's two figures for "--stats", watched once a frame until the home page: how long after the process
/// started the title took to become ready for a tap (and how much processor time the main thread had used by then), and
/// how long the road from the tap to the home page took. Each line is printed once, whatever the log's filter.
/// </summary>
internal sealed class StartupReport(Action<string> report)
{
    public const string TitleReadyLine = "[Startup] title ready";
    public const string HomeLine = "[Startup] home page";

    private readonly DateTime started = StartTime();
    private Stage stage;
    private long tapped;
    private TitleScene? title;

    private enum Stage
    {
        WaitingForTitle,
        WaitingForTap,
        WaitingForHome,
        Done,
    }

    /// <summary>Looks at the running world once; call it after every frame.</summary>
    public void Observe()
    {
        switch (stage)
        {
            case Stage.WaitingForTitle when Title() is { NowMoveFlag: TitleScene.NowMove.Wait }:
                report(string.Format(CultureInfo.InvariantCulture, "{0} {1:F0} ms after the process started (main thread {2:F0} ms of processor time)", TitleReadyLine, SinceStart(), MainThreadTime().TotalMilliseconds));
                stage = Stage.WaitingForTap;
                break;
            case Stage.WaitingForTap when Title() is { IsStarting: true }:
                tapped = Stopwatch.GetTimestamp();
                stage = Stage.WaitingForHome;
                break;
            case Stage.WaitingForHome when SceneManager.IsLoaded(MypageSceneContext.SceneName) && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName):
                report(string.Format(CultureInfo.InvariantCulture, "{0} {1:F0} ms after the title's tap", HomeLine, Stopwatch.GetElapsedTime(tapped).TotalMilliseconds));
                stage = Stage.Done;
                break;
        }
    }

    private double SinceStart() => (DateTime.Now - started).TotalMilliseconds;

    // The main thread is the process's first, whose thread id is the process id.
    private static TimeSpan MainThreadTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.Threads.Cast<ProcessThread>().FirstOrDefault(thread => thread.Id == process.Id)?.TotalProcessorTime ?? process.TotalProcessorTime;
    }

    private static DateTime StartTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.StartTime;
    }

    // Looked for while the title scene stands without it, then kept until it goes.
    private TitleScene? Title()
    {
        if (title is { IsDestroyed: false })
        {
            return title;
        }
        title = SceneManager.GetSceneByName(TitleScene.SceneName)?.GetRootGameObjects().Select(root => root.GetComponentInChildren<TitleScene>()).FirstOrDefault(found => found is not null);
        return title;
    }
}
