using System.Numerics;
using Common;
using Engine;
using Engine.Automation;
using Engine.Device;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using TestSupport;

namespace Game.Tests.CommonUI;

/// <summary>A headless world with the common module's scene loaded from its file, and a driver for taps and keys.</summary>
public abstract class CommonUITest : IDisposable
{
    private DirectoryInfo? device;

    static CommonUITest() => Log.SilenceConsole();

    protected CommonUITest()
        : this(TimeProvider.System)
    {
    }

    /// <summary>A world whose device clock is <paramref name="wallClock"/>.</summary>
    protected CommonUITest(TimeProvider wallClock)
    {
        Host = GameWorld.Start(new WorldOptions { Seed = 1, WallClock = wallClock });
        Driver = new GameDriver(Host);
        Log.Written += Capture;
        // A return to the title changes the scene, which waits for the release of unused assets.
        Orvik.SceneManagement.UnusedAssetRelease.Handler = Orvik.SceneManagement.UnusedAssetRelease.NextFrame;
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        Host.Step();
        Module = CommonModule.I;
    }

    protected HeadlessHost Host { get; }

    protected GameDriver Driver { get; }

    protected CommonModule Module { get; }

    protected List<string> Errors { get; } = [];

    protected GameObject Blocker => CommonModule.UIBlocker.GameObject;

    protected GameObject Connecting => Module.Transform.Children.Single(c => c.GameObject.Name == "Connecting").GameObject;

    protected void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Gives the world device preferences in a folder of the test's own, for the screens that read them.</summary>
    protected Preferences AddDevicePreferences()
    {
        device = Directory.CreateTempSubdirectory("device-");
        return Host.World.Registry.Add(new Preferences(device.FullName));
    }

    /// <summary>Steps until <paramref name="condition"/> holds, waiting in real time for work done on the thread pool (answers, pages).</summary>
    protected void StepInRealTimeUntil(Func<bool> condition, string failure)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), failure);
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>One press of the back key, held for one frame and released in the next, so presses in a row each count.</summary>
    protected void PressBack()
    {
        Driver.PressKey(KeyCode.Escape);
        Host.Step();
    }

    /// <summary>Steps until the dialog's open animation has ended.</summary>
    protected void StepUntilOpen(MessageDialog dialog) => Driver.StepUntil(() => dialog.IsInteractable, maxFrames: 30);

    /// <summary>Presses the pointer on the button in one frame and releases it in the next, with the back key too when asked.</summary>
    protected void ClickReleasingWith(Button button, bool backKeyInSameFrame)
    {
        var input = Host.SyntheticInput;
        input.MovePointer(GameDriver.CenterOf(button.GameObject));
        input.PressPointer();
        Host.Step();
        input.ReleasePointer();
        if (backKeyInSameFrame)
        {
            input.TapKey(KeyCode.Escape);
        }
        Host.Step();
        Host.Step();
    }

    /// <summary>A button of its own on a canvas of the test, for back-key bindings.</summary>
    protected static Button CreateButton(string name, Action onClick)
    {
        var canvas = GameObject.Find("TestCanvas") ?? CreateCanvas();
        var button = DefaultControls.CreateButton(canvas.Transform, name, name);
        button.OnClick.AddListener(onClick);
        return button;
    }

    public void Dispose()
    {
        Release();
        Log.Written -= Capture;
        Host.Dispose();
        if (device is not null)
        {
            TestFolders.Delete(device);
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>Releases what a derived fixture holds, before the world goes.</summary>
    protected virtual void Release()
    {
    }

    private static GameObject CreateCanvas()
    {
        var canvas = GameObject.CreateUI("TestCanvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.SizeDelta = new Vector2(1280, 720);
        return canvas;
    }

    private void Capture(LogLevel level, string message)
    {
        if (level >= LogLevel.Error)
        {
            Errors.Add(message);
        }
    }
}
