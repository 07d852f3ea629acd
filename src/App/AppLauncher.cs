using Engine;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Text;

namespace App;

/// <summary>Opens the game's window with the Japanese font and loads the first screen.</summary>
public static class AppLauncher
{
    public const string Title = "格闘カードバトル";

    /// <summary>Finds the font and opens the window; null (with the reason written to stderr) when there is no Japanese font.</summary>
    public static WindowHost? Open(TextWriter errors)
    {
        if (!new FontLocator().TryLocate(out var font, out var problem))
        {
            errors.WriteLine(problem);
            return null;
        }
        var fontData = FontFaceExtractor.ExtractFace(File.ReadAllBytes(font.Path), font.FaceIndex);
        var host = new WindowHost(new WindowHostOptions { Title = Title, FontData = fontData });
        SceneManager.Register(FirstScreen.SceneName, FirstScreen.Build);
        SceneManager.LoadSceneAsync(FirstScreen.SceneName);
        return host;
    }

    /// <summary>Steps the host until the window closes or the frame limit is reached, then saves the screenshot asked for.</summary>
    public static void Run(IHost host, AppOptions options)
    {
        for (var frame = 0; !host.ShouldClose && (options.Frames is not { } limit || frame < limit); frame++)
        {
            host.Step();
        }
        if (options.ScreenshotPath is { } path)
        {
            host.SaveScreenshot(path);
            Log.Info($"[App] screenshot saved to {path}");
        }
    }
}
