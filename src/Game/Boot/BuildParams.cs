using System.Globalization;

namespace Boot;

/// <summary>
/// The build's parameters, read once from the text resource "BuildParams" built into the game's assembly:
/// lines of KEY=VALUE ("TARGET_ENV", "APP_VERSION", "GIT_REVISION"). A missing resource leaves the defaults.
/// </summary>
public sealed class BuildParams
{
    public const string ResourceName = "BuildParams";

    private static readonly Lazy<BuildParams> shipped = new(() => Parse(ReadResource()));

    public string TargetEnvironment { get; private set; } = "-";

    public string ApplicationVersion { get; private set; } = "0.0.1";

    public int GitRevision { get; private set; } = 1;

    public static string TargetEnv => LoadParams().TargetEnvironment;

    public static string AppVersion => LoadParams().ApplicationVersion;

    public static int Revision => LoadParams().GitRevision;

    /// <summary>The shipped record, read from the resource on first use; it never changes while the game runs.</summary>
    public static BuildParams LoadParams() => shipped.Value;

    /// <summary>
    /// Reads the lines of <paramref name="text"/> over the defaults. A line with an empty value is skipped; a line
    /// without "=" ends the reading, keeping what came before; a revision that is not a decimal number reads as 0.
    /// </summary>
    public static BuildParams Parse(string? text)
    {
        var record = new BuildParams();
        foreach (var line in (text ?? string.Empty).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = line.IndexOf('=', StringComparison.Ordinal);
            if (equals < 0)
            {
                break;
            }
            var value = line[(equals + 1)..];
            if (value.Length == 0)
            {
                continue;
            }
            switch (line[..equals])
            {
                case "TARGET_ENV":
                    record.TargetEnvironment = value;
                    break;
                case "APP_VERSION":
                    record.ApplicationVersion = value;
                    break;
                case "GIT_REVISION":
                    record.GitRevision = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var revision) ? revision : 0;
                    break;
            }
        }
        return record;
    }

    private static string? ReadResource()
    {
        using var stream = typeof(BuildParams).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            return null;
        }
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
