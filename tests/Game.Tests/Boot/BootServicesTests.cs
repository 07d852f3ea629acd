/*
 * Starts the game with local settings, loads the boot scene and reads the device service log to
 * see which services were called, in what order and with which arguments. The world begins
 * uncomposed because each test calls GameStartup.Start with its own crash report key. Two host
 * steps after the scene load let the boot make its calls before the log is read.
 */
using Boot;
using Engine.Scenes;
using Engine.Services;
using TestSupport;

namespace Game.Tests.Boot;

/// <summary>The phone's services the boot scene starts as it is made, in their order, with the keys of the settings.</summary>
public sealed class BootServicesTests : WorldTest
{
    private readonly string root = Directory.CreateTempSubdirectory("boot-services-").FullName;

    public BootServicesTests()
        : base(composed: false)
    {
    }

    private GameSettings Settings(string crashReportKey) => LocalSettings.Under(root, crashReportKey: crashReportKey, attributionToken: "abc123def456");

    [Fact]
    public void The_boot_starts_the_crash_report_then_the_attribution_then_the_notices_and_the_crash_report_hears_every_pause()
    {
        GameStartup.Start(Settings("3f6c2a91-8d4e-4b07-a5c1-9e2d7f046b18"));
        SceneManager.LoadSceneAsync(BootScene.SceneName);
        Host.Step(2);
        Host.RaisePause(true);
        Host.RaisePause(false);

        var calls = DeviceServices.Log.Read().Select(entry => $"{entry.Service} {entry.Call}").ToList();
        // Nine entries cover the whole start: two calls to set up the crash report, five pieces of
        // extra data, then one call each for attribution and push. Later entries, such as the
        // pauses, are left out.
        Assert.Equal(
            ["crash_report Start", "crash_report EnableLogCapture", "crash_report AddExtraData", "crash_report AddExtraData", "crash_report AddExtraData",
             "crash_report AddExtraData", "crash_report AddExtraData", "attribution Start", "push Initialize"],
            calls.Take(9));
        Assert.Equal(
            ["graphicsDeviceName", "graphicsDeviceVersion", "systemMemorySize", "targetEnv", "revision"],
            DeviceServices.Log.Read().Where(entry => entry.Call == "AddExtraData").Select(entry => entry.Arguments["key"]));
        Assert.Equal(["true", "false"], DeviceServices.Log.Read().Where(entry => entry.Call == "NotifyPause").Select(entry => entry.Arguments["paused"]));
        var written = File.ReadAllText(DeviceServices.Log.FilePath);
        // The log file must hold neither secret. Searching for just the first group of the crash
        // report key also catches a key that was written in part.
        Assert.DoesNotContain("3f6c2a91", written, StringComparison.Ordinal);
        Assert.DoesNotContain("abc123def456", written, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_crash_report_key_the_boot_starts_no_crash_report()
    {
        GameStartup.Start(Settings(string.Empty));
        SceneManager.LoadSceneAsync(BootScene.SceneName);
        Host.Step(2);

        // The other two services must still start, and in the same order, when the crash report is
        // left out.
        Assert.Equal(["attribution Start", "push Initialize"], DeviceServices.Log.Read().Select(entry => $"{entry.Service} {entry.Call}").Take(2));
        Assert.DoesNotContain(DeviceServices.Log.Read(), entry => entry.Service == CrashReportClient.Service);
    }

    protected override void Dispose(bool disposing)
    {
        // The world is torn down before its folder is deleted, since the device folders lie under
        // that root.
        base.Dispose(disposing);
        if (disposing)
        {
            TestFolders.Delete(root);
        }
    }
}
