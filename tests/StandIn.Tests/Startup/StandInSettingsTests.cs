/*
 * Blanks one of the three keys per case and expects Validate to throw, naming that setting by its
 * full StandIn: path.
 */
namespace StandIn.Tests.Startup;

public sealed class StandInSettingsTests
{
    [Theory]
    [InlineData("HashKey")]
    [InlineData("StoreKey")]
    [InlineData("AssetKey")]
    public void A_missing_key_is_refused_naming_the_setting_and_not_the_other_keys(string missing)
    {
        var settings = new StandInSettings
        {
            HashKey = missing == "HashKey" ? "" : "hash-secret",
            StoreKey = missing == "StoreKey" ? "" : "store-secret",
            AssetKey = missing == "AssetKey" ? "" : new string('a', 64),
        };

        var error = Assert.Throws<InvalidOperationException>(settings.Validate);

        Assert.Contains($"StandIn:{missing}", error.Message, StringComparison.Ordinal);
        // The hash and store values both contain this word, so one search finds either if the
        // message repeats it.
        Assert.DoesNotContain("secret", error.Message, StringComparison.Ordinal);
    }
}
