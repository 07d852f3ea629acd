/*
 * Checks how BattleSettings turns table text into numbers: when it converts, what it caches and
 * how it fails. Each test first fills the static table through BattleSettingsTable and then reads
 * properties of a new BattleSettings. The order matters, because a value once read stays with its
 * instance even when the table changes.
 */
using System.Reflection;
using Battle.Data;

namespace Game.Tests.Battle;

/// <summary>The battle's typed, cached view of the tuning table.</summary>
public sealed class BattleSettingsTests : WorldTest
{
    [Fact]
    public void An_int_and_a_float_convert_from_their_text_once_per_instance()
    {
        BattleSettingsTable.Load(("BaseValueSP", "20"), ("ParamRateAttack", "1.5"));
        var settings = new BattleSettings();

        Assert.Equal((20, 1.5f), (settings.BaseValueSP, settings.ParamRateAttack));
        BattleSettingsTable.Load(("BaseValueSP", "40"), ("ParamRateAttack", "2.5"));

        // The old instance keeps 20 and 1.5 although the table now holds 40 and 2.5; only a new
        // instance sees the reload.
        Assert.Equal((20, 1.5f), (settings.BaseValueSP, settings.ParamRateAttack));
        var fresh = new BattleSettings();
        Assert.Equal((40, 2.5f), (fresh.BaseValueSP, fresh.ParamRateAttack));
    }

    [Theory]
    [InlineData(" -0.25 ", -0.25f)]
    [InlineData("3", 3f)]
    [InlineData("1e-2", 0.01f)]
    public void Float_settings_read_signed_decimal_text_with_a_point(string text, float expected)
    {
        BattleSettingsTable.Load(("RandomRateMin", text));

        Assert.Equal(expected, new BattleSettings().RandomRateMin);
    }

    /// <summary>
    /// A fraction is no int, a comma is no decimal point, and empty text is not taken as zero.
    /// </summary>
    [Theory]
    [InlineData("BaseValueSP", "1.5")]
    [InlineData("ParamRateAttack", "1,5")]
    [InlineData("ParamRateAttack", "")]
    public void A_value_that_does_not_convert_is_a_clear_error_naming_the_key(string key, string text)
    {
        BattleSettingsTable.Load((key, text));
        var settings = new BattleSettings();

        var error = Assert.IsType<InvalidDataException>(Record.Exception(() => key == "BaseValueSP" ? settings.BaseValueSP : settings.ParamRateAttack));

        Assert.Contains(key, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_key_is_a_clear_error_and_is_not_cached()
    {
        BattleSettingsTable.Load();
        var settings = new BattleSettings();

        var error = Assert.IsType<InvalidDataException>(Record.Exception(() => settings.SkillLoserDamageRate));
        Assert.Contains("SkillLoserDamageRate", error.Message, StringComparison.Ordinal);

        // The same instance is read again: had the failure been cached, the row added now would go
        // unseen.
        BattleSettingsTable.Set("SkillLoserDamageRate", "0.5");
        Assert.Equal(0.5f, settings.SkillLoserDamageRate);
    }

    [Fact]
    public void Every_setting_of_the_sample_table_reads_and_only_the_gauge_unit_is_an_int()
    {
        BattleSettingsTable.Load(BattleSettingsTable.Sample());
        var settings = new BattleSettings();
        var properties = typeof(BattleSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance);

        // Reflection runs every getter, so a property without a row in the sample fails here. The
        // count below must change whenever a public property is added or removed.
        var values = properties.ToDictionary(property => property.Name, property => property.GetValue(settings));

        Assert.Equal(81, values.Count);
        Assert.Equal(100, values["BaseValueSP"]);
        Assert.All(values.Where(entry => entry.Key != "BaseValueSP"), entry => Assert.IsType<float>(entry.Value));
    }
}
