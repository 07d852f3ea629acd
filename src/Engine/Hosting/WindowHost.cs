using System.Diagnostics;
using System.Numerics;
using System.Text;
using Engine.Audio;
using Engine.Device;
using Engine.Drawing;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>
/// A Raylib window: the design resolution drawn into a render target and letter-boxed into a resizable window at 60
/// frames a second (on the fixed step up to 500, with <see cref="WindowHostOptions.DrawOnCapture"/> drawn only when
/// captured). Escape reaches the game as a key and never closes the window; minimising pauses the application.
/// The frame stays opaque (colour and alpha blend apart), so copying it to the window does not blend it again and
/// screenshots have no see-through parts. Clicks too quick for the window library's poll are found on the side.
/// </summary>
public sealed class WindowHost : IHost
{
    private static readonly (KeyboardKey Raylib, KeyCode Game)[] keyMap =
    [
        (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.Backspace, KeyCode.Backspace),
        (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Left, KeyCode.LeftArrow),
        (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End), (KeyboardKey.LeftControl, KeyCode.LeftControl),
        (KeyboardKey.RightControl, KeyCode.RightControl), (KeyboardKey.V, KeyCode.V), (KeyboardKey.C, KeyCode.C),
        (KeyboardKey.A, KeyCode.A),
    ];

    private const string NoWindow =
        "Could not open the game window: the window library failed to start on this display. Run it on a desktop, or under xvfb-run.";

    // OpenGL's blend factors and equation, for the frame's separate colour and alpha blending.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    /// <summary>Frames between two "--stats" lines: two seconds at 60 frames a second.</summary>
    private const int StatsFrames = 120;

    /// <summary>The most frames a second on the fixed step.</summary>
    private const int FixedStepRate = 500;

    private static readonly TimeSpan shortestFixedFrame = TimeSpan.FromSeconds(1.0 / FixedStepRate);

    private readonly WindowHostOptions options;
    private readonly RaylibDrawer drawer = new();
    private readonly QuickClickDetector quickClicks = new();
    private readonly QuickClickWatch quickClickWatch;
    private readonly Stopwatch clock = new();
    private readonly FrameStats? stats;
    private readonly nint xConnection;
    private RenderTexture2D target;
    private bool frameDrawn;
    private bool disposed;

    public WindowHost(WindowHostOptions options)
    {
        this.options = options;
        if (DisplayCheck.Connect(out var connection) is { } problem)
        {
            throw new InvalidOperationException(problem);
        }
        xConnection = connection;
        quickClickWatch = new QuickClickWatch(connection);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // Watched from before it opens: a window destroyed while the library still sets it up is lost all the same.
        WindowLossWatch.Watch();
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            quickClickWatch.Dispose();
            throw new InvalidOperationException(NoWindow);
        }
        WindowLossWatch.Follow(connection);
        stats = options.StatsReport is null ? null : new FrameStats();
        Raylib.SetExitKey(KeyboardKey.Null);
        // On the fixed step the clock does not follow real time: the frames run as fast as they come, up to
        // FixedStepRate a second, which leaves the machine time for what the game waits on (a server).
        Raylib.SetTargetFPS(options.FixedStep ? 0 : 60);
        var design = Canvas.DesignResolution;
        target = Raylib.LoadRenderTexture((int)design.X, (int)design.Y);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        World = new World(options.World with { ReleaseCollection = ReleaseCollection.Compacting });
        World.Services.Clipboard = new RaylibClipboard();
        World.Services.OpenUrl = BrowserLauncher.Open;
        World.Services.GraphicsDeviceName = "OpenGL";
        World.Services.GraphicsDeviceVersion = Rlgl.GetVersion().ToString();
        World.Services.DefaultFont = Engine.Text.Font.FromFile(options.FontData, name: "game font");
        World.Audio.UseOutput(RaylibAudioOutput.Open());
        World.Tallies.DeviceTextures = () => drawer.DeviceTextureCount;
    }

    public World World { get; }

    public bool IsHeadless => false;

    public SyntheticInput SyntheticInput { get; } = new();

    private readonly WheelPinch wheelPinch = new();

    /// <summary>The close button was pressed, the game quits, or the window was destroyed from outside.</summary>
    public bool ShouldClose => Raylib.WindowShouldClose() || World.Services.QuitRequested || WindowLossWatch.IsLost;

    /// <summary>Hands what the frames since the last report cost to the stats report, when frames are measured.</summary>
    public void ReportStats()
    {
        if (stats is { Frames: > 0 } measured)
        {
            options.StatsReport?.Invoke(measured.TakeReport());
        }
    }

    public void Step()
    {
        clock.Restart();
        var sample = wheelPinch.Apply(SyntheticInput.IsEngaged ? SyntheticInput.TakeSample() : ReadDevices(), World.Input.MultiTouchEnabled);
        if (SyntheticInput.IsEngaged)
        {
            quickClickWatch.Drain(null, pointerOverWindow: false);
        }
        var paused = Raylib.IsWindowMinimized() || (options.PauseOnFocusLoss && !Raylib.IsWindowFocused());
        World.SetPaused(paused);
        var delta = options.FixedStep ? 0f : Raylib.GetFrameTime();
        World.Tick(delta > 0f ? delta : HeadlessHost.FrameSeconds, sample);
        if (options.DrawOnCapture)
        {
            Raylib.PollInputEvents();
            frameDrawn = false;
        }
        else
        {
            Draw(clock.Elapsed);
        }
        var left = shortestFixedFrame - clock.Elapsed;
        if (options.FixedStep && left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
        }
    }

    /// <summary>Draws the world into the frame and the frame letter-boxed into the window; <paramref name="updated"/> is what the tick cost.</summary>
    private void Draw(TimeSpan updated)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Mirrored and flipped UI (negative scales) must not be culled.
        Rlgl.DisableBackfaceCulling();
        // Colours blend as usual, but the frame stays opaque: a translucent layer (a dimmed background) must not make
        // the frame itself translucent, which would lighten screenshots and let the window's black show through.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        drawer.BeginFrame(target);
        FrameRenderer.Render(World, drawer);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        var drawn = clock.Elapsed;
        Raylib.EndTextureMode();
        if (WindowLossWatch.CheckGone(xConnection))
        {
            return;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var viewport = Letterbox.PixelViewport(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var design = Canvas.DesignResolution;
        Raylib.DrawTexturePro(
            target.Texture,
            new Rectangle(0, 0, design.X, -design.Y),
            new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height),
            Vector2.Zero,
            0f,
            Raylib_cs.Color.White);
        Raylib.EndDrawing();
        frameDrawn = true;
        if (stats is not null)
        {
            stats.Add(updated, drawn - updated, clock.Elapsed - drawn);
            if (stats.Frames == StatsFrames)
            {
                ReportStats();
            }
        }
    }

    /// <summary>
    /// Saves the last frame at the design resolution as an opaque PNG, written whole or not at all; a path that cannot
    /// be written throws an <see cref="IOException"/> that names it and the cause.
    /// </summary>
    public void SaveScreenshot(string path)
    {
        var image = LoadFrame();
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        byte[] png;
        try
        {
            png = EncodePng(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        try
        {
            AtomicFile.Write(path, png);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Could not save the screenshot to '{path}' ({exception.Message}); choose a folder you can write to.", exception);
        }
    }

    /// <summary>The last frame at the design resolution, as RGBA pixels from the top row down.</summary>
    public unsafe Texture CaptureFrame()
    {
        var image = LoadFrame();
        try
        {
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return new Texture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        World.Dispose();
        drawer.Dispose();
        if (!WindowLossWatch.IsLost)
        {
            // A window destroyed from outside has taken its drawing surface with it: the driver must not be asked to
            // let go of what is gone, which crashes it.
            Raylib.UnloadRenderTexture(target);
            Raylib.CloseWindow();
        }
        quickClickWatch.Dispose();
    }

    private static unsafe byte[] EncodePng(Raylib_cs.Image image)
    {
        var size = 0;
        var extension = ".png"u8;
        byte* data;
        fixed (byte* name = extension)
        {
            // Raylib reads the extension as a C string: the literal's terminating zero follows it.
            data = Raylib.ExportImageToMemory(image, (sbyte*)name, &size);
        }
        if (data is null || size <= 0)
        {
            throw new InvalidOperationException("The frame could not be encoded as PNG.");
        }
        try
        {
            return new ReadOnlySpan<byte>(data, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    private Raylib_cs.Image LoadFrame()
    {
        if (!frameDrawn)
        {
            clock.Restart();
            Draw(TimeSpan.Zero);
        }
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    private InputSample ReadDevices()
    {
        var keys = new HashSet<KeyCode>();
        foreach (var (raylibKey, key) in keyMap)
        {
            if (Raylib.IsKeyDown(raylibKey))
            {
                keys.Add(key);
            }
        }
        // A key pressed and released between two polls is not down any more, but is in the pressed queue: it counts
        // as held for this frame, so a quick tap is never lost.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            foreach (var (raylibKey, key) in keyMap)
            {
                if ((int)raylibKey == pressed)
                {
                    keys.Add(key);
                }
            }
        }
        var typed = new StringBuilder();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            typed.Append(char.ConvertFromUtf32(c));
        }
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        quickClickWatch.Drain(quickClicks, pointerOverWindow: Raylib.IsCursorOnScreen());
        held |= quickClicks.EndFrame(deviceSawPress: held || Raylib.IsMouseButtonPressed(MouseButton.Left));
        return new InputSample
        {
            PointerPosition = Letterbox.WindowToScreenPoint(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            PointerHeld = held,
            ScrollDelta = Raylib.GetMouseWheelMoveV(),
            KeysHeld = keys,
            TypedText = typed.ToString(),
        };
    }
}
