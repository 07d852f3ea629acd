/*
 * Runs the menu's option window headlessly: preferences are stored first, Enter builds the menu,
 * and simulated presses and slider values then act on the window. The results are read back from
 * three places that must agree: the window itself, the stored preferences, and the volumes of the
 * two sound players. Preferences have to be written before Enter, because the window takes its
 * first state from them.
 */
using Boot;
using Menu.UI;
using Navigation;
using Orvik.Sound;

namespace Game.Tests.Menu;

public sealed class OptionWindowTests : MenuTest
{
    [Fact]
    public void A_stored_value_other_than_0_or_1_shows_on_and_is_written_back_as_1()
    {
        // 5 is outside the switch's range, so it must show ON and be replaced by 1 in the store,
        // while 0 must stay OFF and 0.
        Preferences.SetInt("PushBoxKey", 5);
        Preferences.SetInt("CutInKey", 0);

        var window = Enter(alone: true).OptionWindow!;

        Assert.Equal((OptionWindow.ButtonType.ON, 1), (window.PushBox!.Shown, Preferences.GetInt("PushBoxKey")));
        Assert.Equal((OptionWindow.ButtonType.OFF, 0), (window.BattleCutIn!.Shown, Preferences.GetInt("CutInKey")));
    }

    [Fact]
    public void The_option_entry_hides_the_panel_and_the_back_button_brings_it_back()
    {
        var menu = Enter(alone: true);

        Press("Window/Option");
        Assert.True(menu.OptionWindow!.GameObject.ActiveSelf);
        Assert.False(menu.MenuWindow!.ActiveSelf);
        // One frame runs after the back press before the state is read, whereas the effect of the
        // option press above is asserted at once.
        PressBack();
        Step();

        Assert.False(menu.OptionWindow.GameObject.ActiveSelf);
        Assert.True(menu.MenuWindow.ActiveSelf);
        Assert.True(menu.IsShown);
    }

    [Fact]
    public void With_sound_off_both_players_are_silent_and_the_sliders_only_store_until_the_sound_is_on_again()
    {
        // An empty clip store is enough, since the test reads only volumes and plays nothing.
        GameStartup.StartSound(new SoundClipStore(new Dictionary<string, byte[]>()));
        Preferences.SetInt("IsPlaySoundKey", 0);
        Preferences.SetFloat("BGMVolumeKey", 0.5f);
        Preferences.SetFloat("SEVolumeKey", 0.5f);
        var window = Enter(alone: true).OptionWindow!;
        Press("Window/Option");
        Assert.Equal((0f, 0f), (SoundManager.BGMPlayer.Volume, SoundManager.SEPlayer.Volume));

        // With the switch at 0 the sliders reach only the preferences; the stored 0.8 and 0.3 are
        // the volumes the players take once On is pressed.
        window.BGMSlider!.Value = 0.8f;
        window.SESlider!.Value = 0.3f;
        Assert.Equal((0f, 0f), (SoundManager.BGMPlayer.Volume, SoundManager.SEPlayer.Volume));
        Assert.Equal((0.8f, 0.3f), (Preferences.GetFloat("BGMVolumeKey"), Preferences.GetFloat("SEVolumeKey")));

        Press("OptionWindow/Panel/Sound/On");
        Assert.Equal((0.8f, 0.3f, 1), (SoundManager.BGMPlayer.Volume, SoundManager.SEPlayer.Volume, Preferences.GetInt("IsPlaySoundKey")));
        window.BGMSlider.Value = 0.6f;
        Assert.Equal(0.6f, SoundManager.BGMPlayer.Volume);
    }

    [Fact]
    public void The_tap_timing_button_leaves_for_the_calibration_screen_through_the_loading_screen()
    {
        Enter(alone: true);
        Press("Window/Option");

        Press("OptionWindow/Panel/TapSensibility");

        Assert.Equal(TapAdjustSceneContext.SceneName, Loading()?.NextSceneName);
    }
}
