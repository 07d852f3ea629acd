/*
 * Shows that the start check passes the sample content and notices each way of breaking it. The
 * theory names a breakage, the switch applies it to the loaded objects, and the same objects go to
 * the check. Breakages edit in place, so each case relies on having content of its own.
 */
using StandIn.Content;
using StandIn.Data;

namespace StandIn.Tests.Data;

public sealed class PlayerStartCheckTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this field is created anew
    /// every time.
    /// </summary>
    private readonly SampleContent content = new();

    [Fact]
    public void The_sample_starting_state_and_login_bonus_hold_what_the_lectures_and_the_home_page_need()
    {
        var problems = PlayerStartCheck.Problems(content.Start, content.LoginBonus, SampleMasterRows.Of());

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    public static TheoryData<string, string> Breakages => new()
    {
        { "no spare copy", "no card of the lecture fighter's deck 1 is ready to level up" },
        { "foreign costume", "fighter 100001 wears costume 1000021, which is not its own" },
        { "unknown bonus item", "the login-bonus reward 8/5109999 × 1 cannot be given" },
        { "title reward", "the login-bonus reward 9/0 × 1 cannot be given" },
        { "seven cards", "the lecture fighter's deck 1 is not eight owned cards of its own" },
        { "milestones out of order", "the login milestones are not in rising order of their days" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_starting_state_or_bonus_is_found(string breakage, string problem)
    {
        var start = content.Start;
        var bonus = content.LoginBonus;
        switch (breakage)
        {
            case "no spare copy":
                start.skills.ForEach(card => card.stock = 0);
                break;
            case "foreign costume":
                // The message expects fighter 100001 here, so that fighter must stay first in the
                // list.
                start.characters[0].costume_id = 1000021;
                break;
            case "unknown bonus item":
                bonus.daily.days[0] = new() { category = 8, id = 5109999, num = 1 };
                break;
            case "title reward":
                bonus.daily.days[1] = new() { category = 9, id = 0, num = 1 };
                break;
            case "seven cards":
                // Index 7 is the eighth card, so seven remain; the first deck must be the lecture
                // fighter's deck 1.
                start.decks[0].skills.RemoveAt(7);
                break;
            case "milestones out of order":
                bonus.total.milestones.Reverse();
                break;
        }

        // Contains lets a breakage cause further problems besides the expected one.
        Assert.Contains(problem, PlayerStartCheck.Problems(start, bonus, SampleMasterRows.Of()));
    }
}
