/*
 * Tests the SoundManager facade and the component behind it: which effects are loaded, how ids are
 * matched and what happens when the manager is replaced or absent. Prepare and Ready fetch effects
 * through loaders of the test store, whose LoaderCount shows how often a load was begun. Effects
 * are then played through SEPlayer, and the results are read from the channel pool and the
 * captured warnings.
 */
using Engine;
using Orvik.Sound;

namespace Orvik.Tests.Sound;

public sealed class SoundManagerTests : SoundTest
{
    [Theory]
    [InlineData("se_3004_popup_A")]
    [InlineData("SE_3004_POPUP_A")]
    [InlineData("se_3004_popup_a")]
    public void A_downloaded_effect_is_cached_lower_cased_and_found_in_any_letter_case(string played)
    {
        Prepare("se_3004_popup_A");

        // The cache key is lower-cased, while the channel keeps the name in its first spelling
        // whichever case was asked for.
        Assert.Equal(["se_3004_popup_a"], SoundManager.Current!.CachedIds);
        SoundManager.SEPlayer.Play(played);
        Assert.Equal("se_3004_popup_A", Pool[0].Name);
        Assert.True(Pool[0].Source.IsPlaying);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null,empty")]
    [InlineData("se_3081_button,se_3081_button")]
    public void Ready_of_nothing_or_of_built_in_effects_makes_no_loader(string list)
    {
        // An empty list text gives an empty array, and the words null and empty stand for ids that
        // cannot be written inside a comma-separated text.
        var ids = list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(id => id switch { "null" => null, "empty" => "", _ => id }).ToArray();

        var frames = Await(Wait(SoundManager.Ready(ids)));

        Assert.Equal(0, frames);
        Assert.Equal(0, Store.LoaderCount);
        Assert.Empty(SoundManager.Current!.CachedIds);
    }

    [Fact]
    public void A_built_in_effect_plays_without_readying_and_wins_over_a_download_only_in_its_own_case()
    {
        SoundManager.SEPlayer.Play("se_3081_button");
        // Built-in ids match only in their exact case. This spelling falls through to the
        // downloaded effects, where nothing was prepared, so it warns and no second channel
        // starts.
        SoundManager.SEPlayer.Play("SE_3081_BUTTON");

        Assert.True(Pool[0].IsNowPlay());
        Assert.False(Pool[1].IsNowPlay());
        Assert.Equal(["sound SE_3081_BUTTON is null"], Warnings);
    }

    [Fact]
    public void An_effect_still_loading_gives_a_warning_and_plays_once_ready()
    {
        var ready = SoundManager.Ready("se_3001_kettei");
        SoundManager.SEPlayer.Play("se_3001_kettei");
        Assert.Equal(["sound se_3001_kettei is null"], Warnings);

        Await(Wait(ready));
        SoundManager.SEPlayer.Play("se_3001_kettei");

        Assert.True(Pool[0].IsNowPlay());
    }

    [Fact]
    public void Two_preparations_of_one_id_at_once_make_one_loader_and_the_second_may_end_first()
    {
        var first = SoundManager.Ready("se_3001_kettei");
        // The id counts as taken from the moment the first call begins, in any letter case. The
        // second call therefore ends at once without waiting, and its being done does not mean
        // that the clip can be played yet.
        var second = SoundManager.Ready("SE_3001_KETTEI");

        Assert.True(second.IsDone);
        Assert.False(first.IsDone);
        Await(Wait(first));
        Assert.Equal(1, Store.LoaderCount);
    }

    [Fact]
    public void A_list_of_effects_loads_in_one_batch_leaving_out_those_already_ready_and_every_one_plays()
    {
        Prepare("se_3001_kettei");

        // Of these six ids, one is already cached, one is built in and the last repeats another in
        // upper case. The remaining three share one new loader, which makes two in total.
        Prepare("se_3001_kettei", "se_3004_popup_A", "se_3081_button", "se_3005_popup_B", "se_3094_slideLP", "SE_3005_POPUP_B");

        Assert.Equal(2, Store.LoaderCount);
        Assert.Equal(["se_3001_kettei", "se_3004_popup_a", "se_3005_popup_b", "se_3094_slidelp"], SoundManager.Current!.CachedIds.Order(StringComparer.Ordinal));
        foreach (var id in new[] { "se_3004_popup_A", "se_3005_popup_B", "se_3094_slideLP" })
        {
            SoundManager.SEPlayer.PlayAbsolutely(id);
        }
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_missing_effect_keeps_its_loader_and_never_plays()
    {
        Prepare("se_9999_none");
        // The failed id stays in the cache, so preparing it again makes no second loader and the
        // effect is not looked for again.
        Prepare("se_9999_none");

        Assert.Equal(1, Store.LoaderCount);
        SoundManager.SEPlayer.Play("se_9999_none");
        Assert.Equal(["sound se_9999_none is null"], Warnings);
    }

    [Fact]
    public void A_second_initialize_silences_and_destroys_the_first_manager()
    {
        var first = SoundManager.Current!;
        Prepare("se_3001_kettei");
        SoundManager.SEPlayer.PlayAbsolutely("se_3001_kettei");
        SoundManager.SEPlayer.Play("se_3001_kettei");
        // The sources are collected before the replacement, because they belong to the first
        // manager and are checked after it has been given up.
        var sources = first.GameObject.GetComponentsInChildren<Engine.Audio.AudioSource>(includeInactive: true);

        SoundManager.Initialize(BasePath, Store);

        Assert.All(sources, s => Assert.False(s.IsPlaying));
        // The old sources are silent as soon as Initialize returns, but the old object is checked
        // as destroyed only after a frame has passed.
        Step();
        Assert.NotSame(first, SoundManager.Current);
        Assert.True(first.IsDestroyed);
        Assert.Same(SoundManager.Current, GameObject.Find("SoundManager")!.GetComponent<SoundManagerComponent>());
        Assert.Empty(first.CachedIds);
    }

    [Fact]
    public void The_facade_before_initialize_says_so()
    {
        // The base class has already initialized a manager, so its world is ended and a new one
        // started without calling Initialize.
        Host.Dispose();
        using var fresh = OrvikWorld.Start();

        var error = Assert.Throws<InvalidOperationException>(() => SoundManager.SEPlayer);
        Assert.Equal("SoundManager is not initialized.", error.Message);
        Assert.Throws<InvalidOperationException>(() => SoundManager.BGMPlayer);
        Assert.Throws<InvalidOperationException>(() => SoundManager.Ready("se_3001_kettei"));
    }

    [Fact]
    public void The_manager_survives_scene_changes_and_holds_the_listener()
    {
        var manager = SoundManager.Current!;

        // Objects in this scene are kept when other scenes are loaded. The pool's sources are
        // children of the manager, so they are kept along with it.
        Assert.Equal("DontDestroyOnLoad", manager.GameObject.Scene!.Name);
        Assert.NotNull(manager.GetComponent<Engine.Audio.AudioListener>());
        Assert.All(Pool, c => Assert.Same(manager.Transform, c.Source.Transform.Parent));
    }
}
