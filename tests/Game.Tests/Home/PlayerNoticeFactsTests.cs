/*
 * Checks that PlayerNoticeFacts takes its two notice switches from stored preferences and its
 * recovery time from the player record, using a Preferences kept in a temporary folder made for
 * each case.
 */
using Common;
using Data;
using Engine;
using Engine.Device;
using MyPage;
using TestSupport;

namespace Game.Tests.Home;

public sealed class PlayerNoticeFactsTests : WorldTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("notice-facts-").FullName;

    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 2, false, true)]
    public void The_notices_follow_the_stored_switches_and_are_off_until_one_is_stored(int? stamina, int? box, bool staminaOn, bool boxOn)
    {
        var preferences = World.Current.Registry.Add(new Preferences(folder));
        // A null leaves the key unwritten, so the first row tests a switch that was never stored,
        // while a 0 in the other rows tests one stored as off.
        if (stamina is { } s)
        {
            preferences.SetInt(UtilityOption.PushStaminaKey, s);
        }
        if (box is { } b)
        {
            preferences.SetInt(UtilityOption.PushBoxKey, b);
        }
        var facts = new PlayerNoticeFacts(preferences);
        Assert.False(facts.HasPlayer);

        // The facts object was built before this player existed, so the change of HasPlayer shows
        // that the player is looked up on reading and not once at construction.
        PlayerData.Manager.Add(new PlayerData { RecoveryTime = 1_780_000_000 });

        Assert.Equal((true, 1_780_000_000, staminaOn, boxOn), (facts.HasPlayer, facts.StaminaRecoveryTime, facts.StaminaNoticeOn, facts.TreasureNoticeOn));
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        TestFolders.Delete(folder);
    }
}
