using System.Text.RegularExpressions;
using StandIn.Web;

namespace StandIn.Tests.Web;

/// <summary>The sample talk scripts the stand-in serves: both files per talk, message lines as the reader takes them.</summary>
public sealed partial class SampleTalkFilesTests
{
    private static readonly string folder = Path.Combine(AppContext.BaseDirectory, WebResourceEndpoint.FolderName);

    /// <summary>The parser's case file, which holds its cases rather than a talk to play.</summary>
    private const string ParserCases = "Talk_90000099.txt";

    private static readonly string[] messageCommands = ["TalkMessage", "TalkMessageWindowAnim", "CenterText", "CenterTextEx"];

    public static TheoryData<string> CommandFiles => [.. Directory.EnumerateFiles(folder, "Talk_*.txt", SearchOption.AllDirectories)
        .Where(file => Path.GetFileName(file) != ParserCases).Select(file => Path.GetRelativePath(folder, file))];

    public static TheoryData<string> MessageFiles => [.. Directory.EnumerateFiles(folder, "Msg_*.txt", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(folder, file))];

    [Fact]
    public void Every_talk_has_a_command_file_and_a_message_file_named_by_its_eight_digit_id()
    {
        var files = Directory.EnumerateFiles(folder, "*.txt", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(folder, file)).ToList();

        Assert.NotEmpty(files);
        Assert.All(files, file => Assert.Matches(ScriptName(), Path.GetFileName(file)));
        Assert.Equal(
            files.Where(file => Path.GetFileName(file).StartsWith("Talk_", StringComparison.Ordinal)).Select(file => file.Replace("Talk_", "", StringComparison.Ordinal)).Order(),
            files.Where(file => Path.GetFileName(file).StartsWith("Msg_", StringComparison.Ordinal)).Select(file => file.Replace("Msg_", "", StringComparison.Ordinal)).Order());
    }

    [Theory]
    [MemberData(nameof(MessageFiles))]
    public void A_message_file_ends_every_line_with_CR_LF_and_holds_key_and_text_apart_by_one_blank(string file)
    {
        var text = File.ReadAllText(Path.Combine(folder, file));
        var lines = text.Split("\r\n");

        Assert.Equal("", lines[^1]);
        Assert.All(lines, line => Assert.DoesNotContain('\n', line));
        Assert.All(lines.Where(line => line.Length > 0 && !line.StartsWith("//", StringComparison.Ordinal) && line.Contains(' ', StringComparison.Ordinal)),
            line => Assert.Matches(MessageLine(), line));
    }

    /// <summary>A talk runs on through its commands in one frame and waits only at a wait: a line shown without a tap awaited before the next line or the end flashes by unread.</summary>
    [Theory]
    [MemberData(nameof(CommandFiles))]
    public void Every_line_a_talk_shows_waits_for_a_tap_before_the_next_line_or_the_end(string file)
    {
        var commands = File.ReadAllLines(Path.Combine(folder, file)).Select(line => CommandName().Match(line)).Where(match => match.Success)
            .Select(match => match.Groups[1].Value).ToList();
        string? waiting = null;
        foreach (var command in commands)
        {
            if (messageCommands.Contains(command))
            {
                Assert.True(waiting is null, $"{file}: {waiting} is passed over by {command} without a tap");
                waiting = command;
            }
            else if (command == "WaitTap")
            {
                waiting = null;
            }
        }
        Assert.True(waiting is null, $"{file}: the talk ends on {waiting} without a tap");
    }

    [GeneratedRegex("^\\s*([A-Za-z]+)\\(")]
    private static partial Regex CommandName();

    [GeneratedRegex("^(Talk|Msg)_[0-9]{8}\\.txt$")]
    private static partial Regex ScriptName();

    /// <summary>A key of letters, digits and "_", one blank, then the text (which may begin with a blank on purpose).</summary>
    [GeneratedRegex("^[A-Za-z0-9_]+ .+$")]
    private static partial Regex MessageLine();
}
