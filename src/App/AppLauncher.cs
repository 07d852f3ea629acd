extern alias StandInAssembly;

using App.Cameras;
using App.Dialogs;
using App.Fighters;
using App.Gallery;
using App.Lectures;
using App.MetaViews;
using App.PresentBox;
using App.PVPMatching;
using App.Results;
using App.SoundCheck;
using App.Talk;
using Boot;
using Engine;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Text;
using StandInAssembly::StandIn;

namespace App;

/// <summary>
/// Opens the game's window with the Japanese font, composes the game and starts the boot road (or a showcase asked
/// for by name). When the settings name no game server, the boot road talks to the stand-in server started in this
/// process. Every way of failing ends in one line on the error stream and an exit code: 2 for a mistake on the
/// command line, found before the window opens, 1 for what the machine lacks (a display, a font, settings, a
/// writable screenshot folder, a server that starts).
/// </summary>
public static class AppLauncher
{
    public const string Title = "格闘カードバトル";

    public const int UsageError = 2;
    public const int EnvironmentError = 1;

    /// <summary>The showcases "--scene" can open besides the boot road, by name.</summary>
    public static readonly IReadOnlyDictionary<string, Action<Scene>> Showcases = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [GalleryScene.SceneName] = GalleryScene.Build,
        [DialogShowcase.SceneName] = DialogShowcase.Build,
        [SoundCheckScreen.SceneName] = SoundCheckScreen.Build,
        [MetaViewShowcase.SceneName] = MetaViewShowcase.Build,
        [LectureShowcase.SceneName] = LectureShowcase.Build,
        [CameraShowcase.SceneName] = CameraShowcase.Build,
        [FighterShowcase.SceneName] = FighterShowcase.Build,
        [TalkShowcase.SceneName] = TalkShowcase.Build,
        [PresentBoxShowcase.SceneName] = PresentBoxShowcase.Build,
        [ResultShowcase.SceneName] = ResultShowcase.Build,
        [PVPMatchingShowcase.SceneName] = PVPMatchingShowcase.Build,
    };

    /// <summary>Every scene "--scene" can open: the boot road first, then the showcases.</summary>
    public static IReadOnlyList<string> SceneNames => [BootScene.SceneName, .. Showcases.Keys];

    /// <summary>Runs the game as the command line asks; returns the process's exit code.</summary>
    public static int Launch(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        AppOptions options;
        try
        {
            options = AppOptions.Parse(args, SceneNames.ToArray());
        }
        catch (ArgumentException exception)
        {
            errors.WriteLine(exception.Message);
            return UsageError;
        }
        if (options.Help)
        {
            output.WriteLine(AppOptions.Usage);
            return 0;
        }
        // Taken before the window opens, so a signal during the start is not lost: the loop then ends at once.
        using var signals = new ShutdownSignals();
        using var host = Open(errors, options.Scene, options.Stats);
        return host is null ? EnvironmentError : Run(host, options, errors, () => signals.Received);
    }

    /// <summary>
    /// Reads the settings, finds the font, starts the embedded server when the boot road needs one, opens the window,
    /// composes the game (<see cref="GameStartup"/>) and loads <paramref name="scene"/> (the boot road when null);
    /// null, with the reason written to <paramref name="errors"/>, when the scene is unknown, the settings are missing
    /// or broken, there is no Japanese font, no window or no loopback port for the server. Nothing opens before the
    /// settings are read. The server goes on starting meanwhile; a start that fails ends <see cref="Run"/>.
    /// </summary>
    /// <param name="fixedStep">
    /// The clock advances a fixed 1/60 s a frame, so the run can be replayed headless; the frames run as fast as they
    /// come (at most 500 a second), and one is drawn only when it is captured.
    /// </param>
    public static WindowHost? Open(TextWriter errors, string? scene = null, bool stats = false, bool fixedStep = false)
    {
        scene ??= BootScene.SceneName;
        if (!SceneNames.Contains(scene))
        {
            errors.WriteLine(AppOptions.UnknownScene(scene, SceneNames.ToArray()));
            return null;
        }
        // Found and read on a worker while the settings are read and the server starts.
        var face = Task.Run(ReadFontFace);
        if (LoadSettings(errors) is not { } settings)
        {
            return null;
        }
        // The embedded server starts first and on a worker, while the window opens and the game is composed.
        EmbeddedServer? server = null;
        if (scene == BootScene.SceneName && !settings.NamesServer)
        {
            try
            {
                server = EmbeddedServer.Start(settings);
            }
            catch (InvalidOperationException exception)
            {
                errors.WriteLine(exception.Message);
                return null;
            }
        }
        if (face.GetAwaiter().GetResult() is not { Data: { } fontData })
        {
            errors.WriteLine(face.Result.Problem);
            server?.Dispose();
            return null;
        }
        WindowHost host;
        try
        {
            host = new WindowHost(new WindowHostOptions { Title = Title, FontData = fontData, StatsReport = stats ? Console.Out.WriteLine : null, FixedStep = fixedStep, DrawOnCapture = fixedStep });
        }
        catch (InvalidOperationException exception)
        {
            errors.WriteLine(exception.Message);
            server?.Dispose();
            return null;
        }
        if (!settings.NamesServer)
        {
            if (server is null)
            {
                // A showcase asks no server; its downloads go to the stand-in's usual address.
                settings = settings.WithServer(new Uri(StandInServer.DefaultUrl));
            }
            else
            {
                World.Current.Registry.Add(server);
                settings = settings.WithServer(server.Root);
            }
        }
        Compose(settings, scene);
        return host;
    }

    /// <summary>
    /// A showcase without a window: a headless host with the game composed as <see cref="Open"/> composes it, its
    /// downloads going to the stand-in's usual address; null, with the reason written, for an unknown showcase or
    /// missing settings.
    /// </summary>
    public static HeadlessHost? OpenHeadless(TextWriter errors, string scene)
    {
        ArgumentNullException.ThrowIfNull(errors);
        if (!Showcases.ContainsKey(scene))
        {
            errors.WriteLine(AppOptions.UnknownScene(scene, [.. Showcases.Keys]));
            return null;
        }
        if (LoadSettings(errors) is not { } settings)
        {
            return null;
        }
        var host = new HeadlessHost(new WorldOptions { ReleaseCollection = ReleaseCollection.Full });
        Compose(settings.NamesServer ? settings : settings.WithServer(new Uri(StandInServer.DefaultUrl)), scene);
        return host;
    }

    /// <summary>The Japanese font's face, or why there is none.</summary>
    private static (byte[]? Data, string? Problem) ReadFontFace() =>
        new FontLocator().TryLocate(out var font, out var problem)
            ? (FontFaceExtractor.ExtractFace(File.ReadAllBytes(font.Path), font.FaceIndex), null)
            : (null, problem);

    /// <summary>The settings beside the app; null, with the reason written, when they are missing or broken.</summary>
    private static GameSettings? LoadSettings(TextWriter errors)
    {
        try
        {
            return GameSettings.Load(Path.Combine(AppContext.BaseDirectory, GameSettings.FileName));
        }
        catch (InvalidDataException exception)
        {
            errors.WriteLine(exception.Message);
            return null;
        }
    }

    private static void Compose(GameSettings settings, string scene)
    {
        GameStartup.Start(settings);
        if (scene != BootScene.SceneName && settings.WebResourcesRoot is { } pages)
        {
            // A showcase starts without the boot road, which connects the pages to the server information's root.
            GameStartup.ConnectPages(pages.ToString().TrimEnd('/'));
        }
        foreach (var (name, build) in Showcases)
        {
            SceneManager.Register(name, build);
        }
        SceneManager.LoadSceneAsync(scene);
    }

    /// <summary>
    /// Steps the host until the window closes, <paramref name="quitAsked"/> turns true (a signal) or the frame limit is
    /// reached, then saves the screenshot asked for; returns the exit code.
    /// </summary>
    public static int Run(WindowHost host, AppOptions options, TextWriter errors, Func<bool> quitAsked)
    {
        var startup = options.Stats && options.Scene is null or BootScene.SceneName ? new StartupReport(Console.Out.WriteLine) : null;
        var server = host.World.Registry.TryGet<EmbeddedServer>(out var embedded) ? embedded : null;
        for (var frame = 0; !host.ShouldClose && !quitAsked() && (options.Frames is not { } limit || frame < limit); frame++)
        {
            if (server?.StartFailure is { } failure)
            {
                errors.WriteLine(failure.Message);
                return EnvironmentError;
            }
            host.Step();
            startup?.Observe();
        }
        host.ReportStats();
        if (options.ScreenshotPath is { } path)
        {
            try
            {
                host.SaveScreenshot(path);
            }
            catch (IOException exception)
            {
                errors.WriteLine(exception.Message);
                return EnvironmentError;
            }
            Log.Info($"[App] screenshot saved to {path}");
        }
        return 0;
    }
}
