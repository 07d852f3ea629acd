using System.Globalization;

namespace App;

/// <summary>
/// The command line, checked whole before the window opens: "--frames N" quits after N frames, "--screenshot
/// FILE.png" saves the last frame, "--scene NAME" opens a showcase instead of the game, "--stats" prints the
/// frame's cost every 120 frames (and the start's figures), "--help" prints the options. A mistake throws an <see cref="ArgumentException"/>
/// whose message is one line naming the option and the fix.
/// </summary>
public sealed record AppOptions
{
    public const string Usage = """
        Usage: App [--scene NAME] [--frames N] [--screenshot FILE.png] [--stats] [--help]
          --scene NAME           open a showcase instead of the game (Gallery shows every UI control; a wrong name lists them all)
          --frames N             quit by itself after N frames (N from 1 up)
          --screenshot FILE.png  save the last frame as a PNG file (its folder must exist)
          --stats                print every 120 frames (two seconds at 60 frames a second) what a frame costs: update and drawing
                                 apart from the GL driver and the wait; on the game's road also how long the start took to the
                                 title and from its tap to the home page
          --help                 print this and quit
        Close the window (or press Ctrl+C in the terminal) to quit; Escape is the game's back key.
        """;

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? Scene { get; init; }

    public bool Stats { get; init; }

    public bool Help { get; init; }

    /// <summary>Reads the command line; <paramref name="scenes"/> are the names "--scene" accepts.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> scenes)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            options = option switch
            {
                "--help" or "-h" => options with { Help = true },
                "--stats" => options with { Stats = true },
                "--frames" => options with { Frames = ParseFrames(Value(args, ++i, option, "N")) },
                "--screenshot" => options with { ScreenshotPath = CheckScreenshotPath(Value(args, ++i, option, "FILE.png")) },
                "--scene" => options with { Scene = CheckScene(Value(args, ++i, option, "NAME"), scenes) },
                _ => throw new ArgumentException($"Unknown option '{option}'. Run with --help to see the options."),
            };
        }
        return options;
    }

    private static string Value(IReadOnlyList<string> args, int index, string option, string placeholder)
    {
        if (index >= args.Count || args[index].StartsWith("--", StringComparison.Ordinal))
        {
            throw new ArgumentException($"{option} needs a value: {option} {placeholder}.");
        }
        return args[index];
    }

    private static int ParseFrames(string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
        {
            throw new ArgumentException($"--frames needs a whole number of frames from 1 up, not '{value}'.");
        }
        return frames;
    }

    private static string CheckScreenshotPath(string path)
    {
        if (Directory.Exists(path))
        {
            throw new ArgumentException($"--screenshot '{path}' is a folder: give a file name ending in .png.");
        }
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new ArgumentException($"--screenshot needs a file name ending in .png, not '{path}'.");
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null && !Directory.Exists(folder))
        {
            throw new ArgumentException($"--screenshot: the folder '{folder}' does not exist; create it or save elsewhere.");
        }
        return path;
    }

    /// <summary>The line that tells a scene name "--scene" does not know.</summary>
    public static string UnknownScene(string scene, IReadOnlyCollection<string> scenes) =>
        $"Unknown scene '{scene}'. Scenes: {string.Join(", ", scenes)}.";

    private static string CheckScene(string scene, IReadOnlyCollection<string> scenes) =>
        scenes.Contains(scene) ? scene : throw new ArgumentException(UnknownScene(scene, scenes));
}
