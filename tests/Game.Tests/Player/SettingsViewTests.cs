/*
 * Checks the typed views over the settings table, CharacterSettings and ItemSettings. A view
 * converts a setting when it is asked for and remembers the result for its own lifetime, so a
 * reloaded table is seen only through a new view. Bad values surface as InvalidDataException on
 * reading.
 */
using Data;
using Data.Master;
using Game.Tests.Master;

namespace Game.Tests.Player;

public sealed class SettingsViewTests : WorldTest
{
    [Fact]
    public void A_view_reads_a_setting_once_and_a_new_view_reads_it_again()
    {
        SettingsTable.Load((SettingKeys.CharacterBuildupAttackValue, "10"), (SettingKeys.ItemNameStone, "ブレヴァルド小判"));
        var fighters = new CharacterSettings();
        var items = new ItemSettings();
        // This read has to come before the second Load, because it is what puts the values into
        // the two views.
        Assert.Equal((10, "ブレヴァルド小判"), (fighters.AttackUpValue, items.StoneName));

        SettingsTable.Load((SettingKeys.CharacterBuildupAttackValue, "25"), (SettingKeys.ItemNameStone, "別の名前"));

        Assert.Equal((10, "ブレヴァルド小判"), (fighters.AttackUpValue, items.StoneName));
        Assert.Equal(25, new CharacterSettings().AttackUpValue);
    }

    [Fact]
    public void The_stamina_items_keep_their_setting_order_and_a_changed_copy_leaves_the_cache()
    {
        SettingsTable.Load((SettingKeys.ItemStaminaRecoveryId, "3,1"));
        var items = new ItemSettings();

        // Emptying the returned list must not touch what the view remembers, so each caller has to
        // get a list of its own.
        var first = items.GetStaminaRecoveryIDs();
        first.Clear();

        Assert.Equal([3, 1], items.GetStaminaRecoveryIDs());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("十")]
    [InlineData("1.5")]
    public void A_missing_or_non_numeric_setting_is_a_fault_of_the_master_data(string? value)
    {
        // A null value stands for a table without the row at all. A decimal such as 1.5 is
        // refused, not rounded.
        SettingsTable.Load(value is null ? [] : [(SettingKeys.CharacterLevelLimit, value)]);

        Assert.Throws<InvalidDataException>(() => new CharacterSettings().CharacterLevelLimit);
    }

    /// <summary>
    /// One empty piece between two commas fails the whole setting; it is neither skipped nor read
    /// as 0.
    /// </summary>
    [Fact]
    public void An_empty_piece_in_the_stamina_items_is_a_fault_of_the_master_data()
    {
        SettingsTable.Load((SettingKeys.ItemStaminaRecoveryId, "5102001,,5102002"));

        Assert.Throws<InvalidDataException>(() => new ItemSettings().GetStaminaRecoveryIDs());
    }
}
