using System.Diagnostics.CodeAnalysis;

namespace GashaMovie;

/// <summary>
/// A movie event aimed at one of its fighters: "target animation" or "target animation soundId", split at the first
/// two spaces. The animation "pause" freezes the figure and "resume" lets it move again; any other name starts that
/// animation, looping, with the battle sound when one is named.
/// </summary>
public sealed record FigureEvent(string Target, string Animation, string? SoundId)
{
    public const string Pause = "pause";

    public const string Resume = "resume";

    public static bool TryParse(string? text, [MaybeNullWhen(false)] out FigureEvent figureEvent)
    {
        figureEvent = null;
        var first = text?.IndexOf(' ', StringComparison.Ordinal) ?? -1;
        if (text is null || first < 0)
        {
            return false;
        }
        var rest = text[(first + 1)..];
        var second = rest.IndexOf(' ', StringComparison.Ordinal);
        figureEvent = second < 0
            ? new FigureEvent(text[..first], rest, null)
            : new FigureEvent(text[..first], rest[..second], rest[(second + 1)..]);
        return true;
    }
}
