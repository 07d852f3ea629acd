/*
 * Checks the achievement and mission content in two ways. The sample that a started server has
 * loaded is walked reward by reward against the server's master rows, and small broken contents
 * built in code are passed to Validate, which must refuse them. The helpers at the end build a
 * plain achievement so that each broken case differs from it in one respect.
 */
using StandIn.Content;
using StandIn.Data;
using StandIn.Tests.Support;

namespace StandIn.Tests.Data;

/// <summary>The sample achievements and missions: rewards the server can deliver, titles named where they are given, and the checks on load.</summary>
public sealed class AchievementContentTests
{
    [Fact]
    public void Every_reward_is_currency_skill_points_a_known_item_or_a_named_title_and_each_shown_title_is_given_by_a_step()
    {
        using var server = StandInHost.Start();
        var master = server.Service<MasterRows>();
        var content = server.Service<SampleContent>().Achievements;
        var rewards = content.achievements.SelectMany(a => a.steps).SelectMany(s => s.rewards).Concat(content.missions.SelectMany(m => m.rewards));

        Assert.Equal((8, 3), (content.achievements.Count, content.missions.Count));
        // Currency and skill points (1 and 2) need an amount and no id, items (8) an amount and an
        // id the master rows know, titles (9) exactly one with a name. Any other category fails,
        // and the message shows it as category:id.
        Assert.All(rewards, reward => Assert.True(reward.item_category switch
        {
            1 or 2 => reward.item_num > 0 && reward.item_id == 0,
            8 => reward.item_num > 0 && master.Item(reward.item_id) is not null,
            9 => reward.item_num == 1 && reward.item_name.Length > 0,
            _ => false,
        }, $"{reward.item_category}:{reward.item_id}"));
        // Id and name must match within one and the same reward, so a title shown under one name
        // cannot be given under another. Achievements without a title are passed over.
        Assert.All(content.achievements.Where(a => a.title_info is not null), achievement => Assert.Contains(
            achievement.steps.SelectMany(s => s.rewards),
            reward => reward.item_category == 9 && reward.item_id == achievement.title_info!.title_id && reward.item_name == achievement.title_info.title_name));
    }

    /// <summary>
    /// Each row pairs a fault's label with content holding just that fault. With desired [1, 5, 5]
    /// the count of three steps is kept and only the rise is broken, while [1, 5] rises but is one
    /// step short.
    /// </summary>
    public static TheoryData<string, AchievementContent> Broken => new()
    {
        { "an id given twice", new() { achievements = [Achievement(1), Achievement(1)] } },
        { "an unknown event", new() { achievements = [Achievement(1, counts: "jumps")] } },
        { "steps that do not rise", new() { achievements = [Achievement(1, desired: [1, 5, 5])] } },
        { "two steps", new() { achievements = [Achievement(1, desired: [1, 5])] } },
        { "three rewards in a step", new() { achievements = [Achievement(1, rewards: 3)] } },
        { "a mission without a reward", new() { missions = [new() { number = 1, counts = "login", desired = 1 }] } },
        { "a mission number past a day's ids", new() { missions = [new() { number = 100, counts = "login", desired = 1, rewards = [Reward()] }] } },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Malformed_content_is_refused_on_load_naming_the_file(string fault, AchievementContent content)
    {
        // Throws accepts exactly InvalidDataException, so a null reference or another accident
        // during validation would fail the test.
        var error = Assert.Throws<InvalidDataException>(content.Validate);

        // The label is passed as the assertion's message, to tell which row failed.
        Assert.True(error.Message.StartsWith("achievements.yaml", StringComparison.Ordinal), fault);
    }

    /// <summary>
    /// The defaults give three rising steps, 1, 5 and 10, with one reward each; a caller overrides
    /// only the part it wants broken. The rewards number applies to every step, so 3 puts three in
    /// each.
    /// </summary>
    private static SampleAchievement Achievement(int id, string counts = "battle_won", int[]? desired = null, int rewards = 1) => new()
    {
        id = id,
        counts = counts,
        steps = [.. (desired ?? [1, 5, 10]).Select(d => new SampleAchievementStep { desired = d, rewards = [.. Enumerable.Range(0, rewards).Select(_ => Reward())] })],
    };

    /// <summary>
    /// Sets no item id, which fits category 1, where the sample check above expects it to be 0.
    /// </summary>
    private static SampleReward Reward() => new() { item_category = 1, item_num = 10 };
}
