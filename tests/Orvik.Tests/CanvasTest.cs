using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Orvik.Tests;

/// <summary>
/// A headless world with one overlay canvas, driven by the synthetic pointer one 1/60 s frame at a time. An error
/// logged by the engine (an exception thrown in a handler or a routine) fails the test.
/// </summary>
public abstract class CanvasTest : IDisposable
{
    private readonly List<string> errors = [];

    static CanvasTest() => Log.SilenceConsole();

    protected CanvasTest()
    {
        Host = OrvikWorld.Start(new WorldOptions { Seed = 1 });
        Log.Written += Capture;
        Canvas = GameObject.CreateUI("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    protected HeadlessHost Host { get; }

    protected GameObject Canvas { get; }

    /// <summary>An image of the given size centred at a screen point.</summary>
    protected GameObject Panel(string name, Vector2 center, Vector2 size, bool active = true)
    {
        var panel = GameObject.CreateUI(name, Canvas.Transform);
        panel.SetActive(active);
        var rect = panel.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        panel.AddComponent<Image>();
        return panel;
    }

    protected void Step(int frames = 1) => Host.Step(frames);

    protected void Press(Vector2 at)
    {
        Host.SyntheticInput.MovePointer(at);
        Host.SyntheticInput.PressPointer();
        Step();
    }

    protected void MoveTo(Vector2 at)
    {
        Host.SyntheticInput.MovePointer(at);
        Step();
    }

    protected void Release()
    {
        Host.SyntheticInput.ReleasePointer();
        Step();
    }

    public void Dispose()
    {
        TearDown();
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>Undoes process-wide settings a test made, before the world goes.</summary>
    protected virtual void TearDown()
    {
    }

    private void Capture(LogLevel level, string message)
    {
        if (level >= LogLevel.Error)
        {
            errors.Add(message);
        }
    }
}
