/*
 * Checks how the player's options are defaulted, limited and stored, and when the push service is
 * told about them. Every test works on a Preferences object over its own temporary folder,
 * registered in the test world. Options are reached through a property that builds a new
 * UtilityOption on each use, so a value read back must have come from the preferences.
 */
using Common;
using Engine;
using Engine.Device;
using Engine.Services;
using TestSupport;

namespace Game.Tests.Menu;

public sealed class UtilityOptionTests : WorldTest
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("options-");
    private readonly Preferences preferences;

    public UtilityOptionTests()
    {
        preferences = World.Current.Registry.Add(new Preferences(folder.FullName));
        World.Current.Registry.Add(new ServiceLog(folder.FullName));
    }

    private UtilityOption Options => new(preferences);

    [Fact]
    public void The_first_start_writes_the_nine_defaults_and_tells_the_push_service_that_news_pushes_are_on()
    {
        Options.Initialize();

        // A second Preferences over the same folder shows that the defaults reached the disk and
        // not just memory. The fallback of -9 tells a missing key from a stored 0, which matters
        // for TapSensibilityKey, whose default is 0.
        var stored = new Preferences(folder.FullName);
        Assert.Equal(
            [1, 1, 1, 1, 1, 0, 1],
            new[] { "CutInKey", "PushInfoKey", "PushBoxKey", "PushStaminaKey", "BattleEffectKey", "TapSensibilityKey", "IsPlaySoundKey" }.Select(key => stored.GetInt(key, -9)));
        Assert.Equal((0.5f, 0.5f), (stored.GetFloat("BGMVolumeKey"), stored.GetFloat("SEVolumeKey")));
        Assert.Equal("true", DeviceServices.Push.Tags["PushEnabled"]);
    }

    [Fact]
    public void A_later_start_keeps_what_is_stored_and_tells_the_push_service_nothing()
    {
        preferences.SetInt("PushInfoKey", 0);
        preferences.SetInt("CutInKey", 0);
        preferences.SetFloat("BGMVolumeKey", 0.25f);

        Options.Initialize();

        Assert.Equal((0, 0, 0.25f), (Options.GetPushInfo(), Options.GetCutIn(), Options.GetBGMVolume()));
        // PushInfoKey was already stored, so Initialize must not set the tag, not even to the
        // stored value.
        Assert.False(DeviceServices.Push.Tags.ContainsKey("PushEnabled"));
    }

    /// <summary>
    /// Initialize leaves both switches at 1, so 2 and -1 must read back as 1, and only the row with
    /// 0 changes anything.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(-1, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_switch_takes_only_0_or_1(int given, int stored)
    {
        Options.Initialize();

        Options.SetCutIn(given);
        Options.SetPushBox(given);

        Assert.Equal((stored, stored), (Options.GetCutIn(), Options.GetPushBox()));
    }

    /// <summary>
    /// The limit applies on reading, not on writing: -80 stays -80 in the preferences and is read
    /// as -50.
    /// </summary>
    [Theory]
    [InlineData(-80, -50)]
    [InlineData(-50, -50)]
    [InlineData(12, 12)]
    [InlineData(51, 50)]
    public void The_tap_offset_is_stored_as_given_and_read_within_minus_50_to_50(int given, int read)
    {
        Options.SetTapSensibility(given);

        Assert.Equal((given, read), (preferences.GetInt("TapSensibilityKey"), Options.GetTapSensibility()));
    }

    [Fact]
    public void The_news_push_setter_tells_the_push_service()
    {
        Options.SetPushInfo(0);
        Assert.Equal("false", DeviceServices.Push.Tags["PushEnabled"]);
        Options.SetPushInfo(1);
        Assert.Equal("true", DeviceServices.Push.Tags["PushEnabled"]);
    }

    protected override void Dispose(bool disposing)
    {
        // The base class cleans up first, so the folder under the registered preferences is
        // removed last.
        base.Dispose(disposing);
        TestFolders.Delete(folder);
    }
}
