using System.Numerics;
using System.Text;
using Engine.Audio;
using Engine.Drawing;
using Engine.Skeletons;
using Engine.UI;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>
/// A Raylib window: the design resolution drawn into a render target and letter-boxed into a resizable window at 60
/// frames a second. Escape reaches the game as a key and never closes the window; minimising pauses the application.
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

    // OpenGL's blend factors and equation, for the frame's separate colour and alpha blending.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private const string NoDisplay =
        "Could not open the game window: no desktop display with OpenGL was found. Run it on a desktop, or under xvfb-run.";

    private readonly WindowHostOptions options;
    private readonly RaylibDrawer drawer = new();
    private RenderTexture2D target;
    private bool disposed;

    public WindowHost(WindowHostOptions options)
    {
        this.options = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // Raylib carries on after a failed window and crashes in its first draw call, so the display is checked first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException(NoDisplay);
        }
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException(NoDisplay);
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        var design = Canvas.DesignResolution;
        target = Raylib.LoadRenderTexture((int)design.X, (int)design.Y);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        World = new World(options.World);
        World.Services.Clipboard = new RaylibClipboard();
        World.Services.OpenUrl = BrowserLauncher.Open;
        World.Services.DefaultFont = Engine.Text.Font.FromFile(options.FontData, name: "game font");
        World.Audio.UseOutput(RaylibAudioOutput.Open());
    }

    public World World { get; }

    public bool IsHeadless => false;

    public SyntheticInput SyntheticInput { get; } = new();

    public bool ShouldClose => Raylib.WindowShouldClose() || World.Services.QuitRequested;

    public void Step()
    {
        var sample = SyntheticInput.IsEngaged ? SyntheticInput.TakeSample() : ReadDevices();
        var paused = Raylib.IsWindowMinimized() || (options.PauseOnFocusLoss && !Raylib.IsWindowFocused());
        World.SetPaused(paused);
        var delta = Raylib.GetFrameTime();
        World.Tick(delta > 0f ? delta : HeadlessHost.FrameSeconds, sample);

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Mirrored and flipped UI (negative scales) must not be culled.
        Rlgl.DisableBackfaceCulling();
        // Colours blend as usual, but the frame stays opaque: a translucent layer (a dimmed background) must not make
        // the frame itself translucent, which would lighten screenshots and let the window's black show through.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        SkeletonDrawing.Render(World, drawer);
        UIRenderer.Render(World, drawer);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();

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
    }

    /// <summary>Saves the last frame at the design resolution.</summary>
    public void SaveScreenshot(string path)
    {
        var image = LoadFrame();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            throw new IOException($"Could not save the screenshot to '{path}'.");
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
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
    }

    private Raylib_cs.Image LoadFrame()
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    private static InputSample ReadDevices()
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
        return new InputSample
        {
            PointerPosition = Letterbox.WindowToScreenPoint(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            PointerHeld = held,
            TouchCount = held ? 1 : 0,
            KeysHeld = keys,
            TypedText = typed.ToString(),
        };
    }
}
