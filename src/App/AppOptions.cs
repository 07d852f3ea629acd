using System.Globalization;

namespace App;

/// <summary>
/// The command line: "--frames N" quits after N frames, "--screenshot FILE" saves the last frame as PNG, "--scene NAME"
/// opens that scene instead of the first screen.
/// </summary>
public sealed record AppOptions
{
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? Scene { get; init; }

    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Count
                    && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                    options = options with { Frames = frames };
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Count:
                    options = options with { ScreenshotPath = args[++i] };
                    break;
                case "--scene" when i + 1 < args.Count:
                    options = options with { Scene = args[++i] };
                    break;
                default:
                    throw new ArgumentException($"Unknown or incomplete option '{args[i]}'. Usage: App [--frames N] [--screenshot FILE] [--scene NAME]");
            }
        }
        return options;
    }
}
