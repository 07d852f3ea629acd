using System.Globalization;
using System.Text;
using StandIn.Content;

namespace StandIn.Web;

/// <summary>
/// Writes the talk of a story battle stage that has none of its own, from the stage's row: the hero steps in, a
/// narrator names the chapter and the stage's opponents, an opponent with a talk character comes forward and speaks
/// (a boss with a challenge, any other with a taunt, each greeting the hero again when they have fought before), one
/// without is spoken of by the hero, and the hero ends on his battle cry. A stage fought at the arena stands before its gate. Every shown line waits for a tap; the message lines
/// end with CR LF, as the reader needs.
/// </summary>
public static class StageTalkWriter
{
    /// <summary>The story's hero, who speaks in every stage's talk.</summary>
    public const string Hero = "Vorn_0_0";

    /// <summary>The stage background of the arena, whose talks stand before its gate.</summary>
    public const int ArenaBackground = 1;

    public const string ArenaGate = "BgArenaGate";

    private static readonly string[] counts = ["", "一", "二", "三", "四", "五"];

    /// <param name="metBefore">whether the opponent who speaks fought the hero on an earlier stage of the story</param>
    public static StageTalkScript Write(ContentStage stage, string chapterTitle, IReadOnlyList<StageTalkCastMember> enemies, Func<StageTalkCastMember, bool> metBefore)
    {
        ArgumentNullException.ThrowIfNull(metBefore);
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(enemies);
        if (enemies.Count == 0)
        {
            throw new ArgumentException("A battle stage's talk needs the stage's enemies.", nameof(enemies));
        }
        var boss = stage.type == ContentStage.Boss;
        var opponents = Opponents(enemies);
        var speaker = enemies.LastOrDefault(enemy => enemy.TalkCharacter is not null);
        var script = new Script($"{chapterTitle}「{stage.name}」：{opponents}との戦いの前に");
        if (stage.background == ArenaBackground)
        {
            script.Command($"SetBg({ArenaGate});");
        }
        script.Command($"ShowChara({Hero}, default, left, right, 1, left, 400, 0, true);");
        if (speaker is { TalkCharacter: { } chara })
        {
            script.Narrate(boss ? $"――{chapterTitle}。<br>ついに{speaker.Name}が姿を現した。" : $"――{chapterTitle}。<br>「{stage.name}」の相手は、{opponents}だ。");
            script.Command($"ShowChara({chara}, angry, right, left, 1, right, 400);");
            var again = metBefore(speaker);
            if (boss)
            {
                script.Say("shout", "up", chara, again
                    ? $"また会ったな、小僧。だが、<size=34>今日の{speaker.Name}</size>は前とは違うぞ！"
                    : $"ここまで来たことは褒めてやる。だが、<size=34>この{speaker.Name}</size>は甘くないぞ！");
                script.Say("normal_left", "down", Hero, "望むところだ。ここで負けるわけにはいかないんだ！");
                script.Say("think", "up", chara, "（この小僧……ただ者ではないな）");
            }
            else
            {
                script.Say("normal_left", "up", Hero, again ? $"また会ったな、{speaker.Name}。今度も負けないぜ。" : $"あんたが{speaker.Name}か。噂は聞いているぜ。");
                script.Say("normal_right", "up", chara, again ? "ふん、前のようにはいかんぞ。覚悟しろ！" : "ほう、威勢のいい小僧だ。腕前を見せてもらおうか！");
            }
        }
        else if (boss)
        {
            script.Narrate($"――{chapterTitle}。<br>{opponents}の放つ気迫が、あたりの空気を震わせる。");
            script.Say("normal_left", "up", Hero, $"こいつが、この先を守る{opponents}か……！　手強そうだ。");
        }
        else
        {
            script.Narrate($"――{chapterTitle}。<br>「{stage.name}」の相手は、{opponents}だ。");
            script.Say("normal_left", "up", Hero, $"{opponents}か……！　悪いが、ここで足を止めるわけにはいかない！");
        }
        script.Command("ClearMessage();");
        script.Command($"ShowChara({Hero}, fury, left, right, 1, manual, 0);");
        script.Say("normal_left", "up", Hero, (boss, speaker) switch
        {
            (true, not null) => $"<b>勝負だ、{speaker.Name}！</b>　全力でいくぞ！",
            (true, null) => "<b>勝負だ！</b>　ここを越えて、先へ進む！",
            _ when enemies.Count > 1 => "<b>いくぞっ！</b>　まとめてかかってこい！",
            _ => "<b>いくぞっ！</b>　正面から受けて立つ！",
        });
        script.Command("EndScene();");
        return script.Done();
    }

    /// <summary>The stage's opponents in words: "暴走族", "二人の暴走族", "警官と機動隊員", "ヤクザ、暴走族と空手家".</summary>
    public static string Opponents(IReadOnlyList<StageTalkCastMember> enemies)
    {
        ArgumentNullException.ThrowIfNull(enemies);
        var names = enemies.Select(enemy => enemy.Name).Distinct(StringComparer.Ordinal).ToList();
        return names.Count switch
        {
            1 when enemies.Count > 1 && enemies.Count < counts.Length => $"{counts[enemies.Count]}人の{names[0]}",
            1 => names[0],
            _ => string.Join("、", names[..^1]) + "と" + names[^1],
        };
    }

    /// <summary>The two files as they are written, line by line, each message under the next key.</summary>
    private sealed class Script
    {
        private const string LineEnd = "\r\n";
        private readonly StringBuilder commands = new();
        private readonly StringBuilder messages = new();
        private int keys;

        public Script(string heading)
        {
            Command("//version:1");
            Command("// " + heading);
            messages.Append("// ").Append(heading).Append(LineEnd);
        }

        public void Command(string line) => commands.Append(line).Append(LineEnd);

        public void Narrate(string text)
        {
            Command($"TalkMessage(narration, down, , 1, {Message(text)});");
            Command("WaitTap();");
        }

        public void Say(string window, string balloon, string speaker, string text)
        {
            Command($"TalkMessage({window}, {balloon}, {speaker}, 1, {Message(text)}, true, false, true);");
            Command("WaitTap();");
        }

        public StageTalkScript Done() => new(commands.ToString(), messages.ToString());

        private string Message(string text)
        {
            var key = string.Create(CultureInfo.InvariantCulture, $"msg_{++keys:00}");
            messages.Append(key).Append(' ').Append(text).Append(LineEnd);
            return key;
        }
    }
}
