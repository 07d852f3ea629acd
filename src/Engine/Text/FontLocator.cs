using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Engine.Text;

/// <summary>
/// Finds a font that can draw Japanese: the file named by the environment variable "GAME_FONT" (face 0) when it is
/// set, otherwise what fontconfig offers for Japanese. Fontconfig falls back to any font at all when no CJK font is
/// installed, so a candidate is only accepted when its character map covers kana and kanji.
/// </summary>
public sealed class FontLocator
{
    public const string PathVariable = "GAME_FONT";
    public const string DebianPackage = "fonts-noto-cjk";

    private static readonly TimeSpan fontconfigTimeout = TimeSpan.FromSeconds(30);

    /// <summary>あ, ア, 日: a font that has these is taken to cover Japanese.</summary>
    private static readonly int[] japaneseProbe = [0x3042, 0x30A2, 0x65E5];

    private readonly Func<string, string?> environment;
    private readonly Func<string> queryFontconfig;

    public FontLocator()
        : this(Environment.GetEnvironmentVariable, () => QueryFontconfig("fc-match"))
    {
    }

    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="queryFontconfig">Returns fc-match's output, or throws <see cref="InvalidOperationException"/> saying why there is none.</param>
    internal FontLocator(Func<string, string?> environment, Func<string> queryFontconfig)
    {
        this.environment = environment;
        this.queryFontconfig = queryFontconfig;
    }

    /// <summary>Looks for a Japanese font; when there is none, <paramref name="problem"/> says why and what to install.</summary>
    public bool TryLocate([NotNullWhen(true)] out FontLocation? font, [NotNullWhen(false)] out string? problem)
    {
        string? detail = LocateOrExplain(out font);
        problem = detail is null
            ? null
            : $"No Japanese font found: {detail}. Install the Debian package \"{DebianPackage}\" " +
              $"(apt-get install {DebianPackage}) or set {PathVariable} to a font file that covers Japanese.";
        return font is not null;
    }

    private string? LocateOrExplain(out FontLocation? font)
    {
        font = null;
        string? configured = environment(PathVariable);
        if (!string.IsNullOrEmpty(configured))
        {
            var candidate = new FontLocation(Path.GetFullPath(configured), 0);
            string? rejection = Rejection(candidate);
            if (rejection is not null)
            {
                return $"{PathVariable} names \"{configured}\", which {rejection}";
            }
            font = candidate;
            return null;
        }

        string output;
        try
        {
            output = queryFontconfig();
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }

        var found = ParseFontconfigOutput(output);
        if (found is null)
        {
            return $"fc-match gave no usable answer (\"{output.Trim()}\")";
        }
        string? reason = Rejection(found);
        if (reason is not null)
        {
            return $"fontconfig offers \"{found.Path}\" (face {found.FaceIndex}), which {reason}";
        }
        font = found;
        return null;
    }

    /// <summary>Reads "path\nindex" as printed by fc-match; a missing index means face 0.</summary>
    internal static FontLocation? ParseFontconfigOutput(string output)
    {
        string[] lines = output.Split('\n');
        string path = lines[0].Trim();
        string index = lines.Length > 1 ? lines[1].Trim() : "";
        if (path.Length == 0)
        {
            return null;
        }
        if (index.Length == 0)
        {
            return new FontLocation(path, 0);
        }
        return int.TryParse(index, NumberStyles.None, CultureInfo.InvariantCulture, out int face)
            ? new FontLocation(path, face)
            : null;
    }

    /// <summary>Why <paramref name="font"/> cannot be used for Japanese, or null when it can.</summary>
    internal static string? Rejection(FontLocation font)
    {
        FontCmap cmap;
        try
        {
            cmap = FontCmap.Read(File.ReadAllBytes(font.Path), font.FaceIndex);
        }
        catch (FileNotFoundException)
        {
            return "does not exist";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException)
        {
            return $"cannot be read as a font ({e.Message})";
        }

        foreach (int codePoint in japaneseProbe)
        {
            if (!cmap.Covers(codePoint))
            {
                return $"has no glyph for U+{codePoint:X4} ({char.ConvertFromUtf32(codePoint)}), so it does not cover Japanese";
            }
        }
        return null;
    }

    /// <summary>Runs fc-match for the best Japanese font, with an argument list and no shell.</summary>
    internal static string QueryFontconfig(string program)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("--format=%{file}\\n%{index}");
        start.ArgumentList.Add(":lang=ja");

        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Win32Exception)
        {
            throw new InvalidOperationException($"{program} (fontconfig) is not installed");
        }
        if (process is null)
        {
            throw new InvalidOperationException($"{program} (fontconfig) could not be started");
        }

        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(fontconfigTimeout))
            {
                process.Kill(entireProcessTree: true);
                throw new InvalidOperationException($"{program} did not answer within {fontconfigTimeout.TotalSeconds:0} s");
            }
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"{program} failed with exit code {process.ExitCode}");
            }
            return output.GetAwaiter().GetResult();
        }
    }
}
