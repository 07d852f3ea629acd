/*
 * Tests two static steps of ResultLevelUpViewer with no window opened by the tests themselves.
 * ApplyLevelUp takes the items named in the fighter's current level row, raises the owned
 * fighter's level and returns the old and new rows. DueBattle reads the player's tutorial steps
 * and the enabled parts and returns the battle to play next, or null.
 */
using CharacterScene;
using Common.Tutorial;
using Data;
using Data.Master;
using Owned = Data.Player;

namespace Game.Tests.FighterScreen;

/// <summary>The level-up's local bookkeeping and the choice of the tutorial battle it makes due.</summary>
public sealed class LevelUpCommitTests : BuildupScreenTest
{
    [Fact]
    public void An_accepted_level_up_hands_in_every_item_of_the_old_row_and_raises_the_level()
    {
        Owned.Item.Manager.Clear();
        // The last item is not named in the level 1 row and must keep its count of 5. The others
        // lose what that row asks: 9 - 6 = 3, 4 - 2 = 2 and 2 - 1 = 1.
        foreach (var (id, count) in new[] { (5103101, 9), (5103102, 4), (5103103, 2), (5103001, 5) })
        {
            Owned.Item.Manager.Add(new Owned.Item { ItemID = id, Count = count });
        }
        CharacterExpPatternMaster.Manager.Clear();
        CharacterExpPatternMaster.Manager.Add(new CharacterExpPatternMaster
        {
            CharacterExpPatternID = Fighter, Level = 1, AtkLimit = 40, HPLimit = 40, DefLimit = 40, SpdLimit = 40, MndLimit = 40,
            LevelUpItemID1 = 5103101, LevelUpItemNum1 = 6, LevelUpItemID2 = 5103102, LevelUpItemNum2 = 2, LevelUpItemID3 = 5103103, LevelUpItemNum3 = 1,
        });
        CharacterExpPatternMaster.Manager.Add(new CharacterExpPatternMaster { CharacterExpPatternID = Fighter, Level = 2, AtkLimit = 70 });

        var (old, next) = ResultLevelUpViewer.ApplyLevelUp(Fighter);

        Assert.Equal((1, 2, 70), (old.Level, next.Level, next.AtkLimit));
        Assert.Equal(2, Owned.Character.Manager.Get(Fighter)!.Level);
        Assert.Equal([3, 2, 1, 5], new[] { 5103101, 5103102, 5103103, 5103001 }.Select(id => Owned.Item.Manager.Get(id)!.Count));
    }

    /// <summary>
    /// Steps 28 and 29 are the ready and end steps of battle 3, and 30 and 31 those of battle 4.
    /// With "28,30" battle 3 is still open, so the search ends there although battle 4 is ready as
    /// well.
    /// </summary>
    public static TheoryData<string, bool, bool, string> Battles => new()
    {
        // steps done, "BATTLE_03" on, "BATTLE_04" on: the battle due
        { "28", true, true, "Tutorial03" },
        { "28", false, true, "none" },
        { "28,30", false, true, "none" }, // battle 3 due with its lecture off stops the search
        { "28,29,30", false, true, "Tutorial04" },
        { "28,29,30", true, false, "none" },
        { "28,29,30,31", true, true, "none" },
        { "", true, true, "none" },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void The_due_battle_is_3_when_its_ready_step_is_done_and_its_end_is_not_else_4_and_only_with_its_lecture_on(string done, bool battle3, bool battle4, string expected)
    {
        TutorialPartsMaster.Manager.Clear();
        TutorialPartsMaster.Manager.Add(new TutorialPartsMaster { Key = "BATTLE_03", EnableFlg = battle3 ? 1 : 0 });
        TutorialPartsMaster.Manager.Add(new TutorialPartsMaster { Key = "BATTLE_04", EnableFlg = battle4 ? 1 : 0 });
        var steps = new char[45];
        Array.Fill(steps, '0');
        // Steps count from 1 and the status string from 0, so step 28 sets index 27. Dropping
        // empty entries lets an empty list through without parsing an empty text.
        foreach (var step in done.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
        {
            steps[step - 1] = '1';
        }
        var player = new PlayerData { TutorialStatus = new string(steps) };

        var due = ResultLevelUpViewer.DueBattle(player, new TutorialPartsIDs());

        Assert.Equal(expected, due?.ToString() ?? "none");
    }
}
