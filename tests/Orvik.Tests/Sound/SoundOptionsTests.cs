/*
 * Checks how SoundOptions keeps its settings through Preferences and hands the volumes to the two
 * players. Each test works in its own temporary folder, and a second Preferences opened over that
 * folder shows that values were stored and not merely held by the first object.
 */
using Engine.Device;
using Orvik.Sound;
using TestSupport;

namespace Orvik.Tests.Sound;

public sealed class SoundOptionsTests : SoundTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("sound-options").FullName;

    protected override void TearDown() => TestFolders.Delete(folder);

    [Fact]
    public void A_first_start_stores_sound_on_and_both_volumes_at_half_and_keeps_what_was_stored()
    {
        var preferences = new Preferences(folder);
        preferences.SetFloat(SoundOptions.BGMVolumeKey, 0.2f);

        new SoundOptions(preferences).WriteMissingDefaults();

        var reread = new SoundOptions(new Preferences(folder));
        Assert.True(reread.IsPlaySound);
        Assert.Equal(0.2f, reread.BGMVolume);
        Assert.Equal(0.5f, reread.SEVolume);
    }

    [Theory]
    [InlineData(true, 0.8f, 0.3f)]
    [InlineData(false, 0f, 0f)]
    public void The_stored_volumes_reach_the_players_only_with_sound_on(bool soundOn, float music, float effects)
    {
        var options = new SoundOptions(new Preferences(folder)) { BGMVolume = 0.8f, SEVolume = 0.3f, IsPlaySound = soundOn };

        new SoundOptions(new Preferences(folder)).ApplyTo(SoundManager.BGMPlayer, SoundManager.SEPlayer);

        // With sound off both players get 0, while the music setting itself stays at 0.8, so
        // muting does not overwrite the chosen volume.
        Assert.Equal(music, SoundManager.BGMPlayer.Volume);
        Assert.Equal(effects, SoundManager.SEPlayer.Volume);
        Assert.Equal(0.8f, options.BGMVolume);
    }
}
