/*
 * Plays the draw screen through its still, intro, card openings and loops to the result, by taps,
 * the back key and animation events. A test builds a context with Context and Prize, opens it with
 * OpenMovie and usually steps past the still with StartMovie; Tap then clicks the screen, and the
 * outcome is read from the animator and from Screen. Art and skeletons share one loader, whose
 * record of requested sounds and released pictures some tests compare. Screen is null before
 * OpenMovie, and input during the still has no effect.
 */
using Boot;
using Common.Gasha;
using Data.Master;
using GashaMovie;
using Navigation;
using Orvik.AssetManagement;
using Orvik.Sound;

namespace Game.Tests.Gasha;

/// <summary>The draw movie headless on the fixed clock, over the placeholder movie of the scene file.</summary>
public sealed class GashaMovieSceneTests : GashaMovieTest
{
    private readonly MovieAssets assets = new();

    /// <summary>
    /// Starts the sound system on a store without clips; the tests follow the loop sound by its
    /// name and playing flag.
    /// </summary>
    public GashaMovieSceneTests() => GameStartup.StartSound(new SoundClipStore(new Dictionary<string, byte[]>()));

    private string State => Screen.MovieAnimator!.GetCurrentAnimatorStateInfo(0).Name;

    private string Tag => Screen.MovieAnimator!.GetCurrentAnimatorStateInfo(0).Tag;

    private bool ResultShown => Result.GameObject.ActiveSelf;

    [Fact]
    public void One_prize_opens_and_counts_at_the_intros_card_open_without_a_tap_and_the_next_tap_shows_the_result()
    {
        OpenMovie(Context(Prize(1, count: 3)));
        StartMovie();
        Driver.StepUntil(() => Tag == CardRarity.CardOpenTag, maxFrames: 600);
        Step();
        Assert.True(Screen.IsRepeat);
        Driver.StepUntil(() => Screen.IsOpen, maxFrames: 120);
        Assert.True(Screen.CountUI!.IsCounting);
        // IsOpen stays true while the count runs, so waiting for it to fall lets all three copies
        // be shown.
        Driver.StepUntil(() => !Screen.IsOpen, maxFrames: 120);
        Assert.Equal(3, Screen.CountUI.Shown);
        Assert.False(ResultShown);

        Tap();

        Assert.True(ResultShown);
        Assert.False(Screen.SkipButton!.GameObject.ActiveSelf);
        Assert.False(Screen.IsLoopSoundPlaying);
    }

    [Fact]
    public void One_prize_a_tap_in_the_intro_opens_the_card_a_tap_while_it_opens_jumps_to_its_loop_and_the_next_shows_the_result()
    {
        OpenMovie(Context(Prize(2, count: 1)));
        StartMovie();
        Step(10);
        Assert.Equal("GashaIntro", State);

        Tap();
        Assert.Equal("GashaCardOpenS", State);
        Assert.True(Screen.IsRepeat && Screen.IsOpen);
        Assert.Equal("se_3130_card_LpR", Screen.LoopSoundName);
        Assert.True(Screen.IsLoopSoundPlaying);

        Tap();
        Assert.Equal("GashaCardOpenSLoop", State);
        Assert.False(Screen.IsOpen);
        Assert.False(ResultShown);

        Tap();
        Assert.True(ResultShown);
        Assert.False(Screen.IsLoopSoundPlaying);
    }

    [Fact]
    public void One_prize_still_counting_in_its_loop_goes_to_the_result_on_a_tap()
    {
        // Eight copies take 1.6 s at a fifth of a second each, long enough for the count to be
        // still running when the loop state is reached.
        OpenMovie(Context(Prize(1, count: 8)));
        StartMovie();
        Tap();
        Driver.StepUntil(() => Tag == CardRarity.OpenLoopTag, maxFrames: 120);
        Assert.True(Screen.IsOpen);

        Tap();

        Assert.True(ResultShown);
    }

    [Fact]
    public void Ten_prizes_open_the_first_alone_advance_one_card_a_tap_and_end_in_the_last_loop_then_the_result()
    {
        // Rarity falls by one after every third card: 4, 4, 4, 3, 3, 3, 2, 2, 2, 1. The last card
        // is therefore the N whose loop is expected at the end.
        var prizes = Enumerable.Range(0, 10).Select(i => new PrizeData { Rarity = 4 - (i / 3), PrizeType = 5, PrizeId = 101 + i, Count = 1 }).ToList();
        OpenMovie(Context([.. prizes]));
        StartMovie();
        Driver.StepUntil(() => Screen.IsOpen, maxFrames: 900);
        Assert.Equal(0, Screen.OpenCount);
        Driver.StepUntil(() => !Screen.IsOpen, maxFrames: 120);

        // Cards 1 to 8 take two taps each, one to start the opening and one to jump to the loop.
        // Card 9 gets its second tap after the loop, so that IsOpen can be checked first.
        for (var card = 1; card < 10; card++)
        {
            Tap();
            Assert.Equal(card, Screen.OpenCount);
            Assert.Equal(CardRarity.OpeningState(prizes[card].Rarity), State);
            if (card < 9)
            {
                Tap();
                Assert.Equal(card, Screen.OpenCount);
                Assert.Equal(CardRarity.LoopState(prizes[card].Rarity), State);
                Assert.Equal(1, Screen.CountUI!.Shown);
            }
        }
        Assert.True(Screen.IsOpen);
        Tap();
        Assert.Equal("GashaCardOpenNLoop", State);
        Assert.False(ResultShown);

        Tap();

        Assert.True(ResultShown);
        Assert.Equal(9, Screen.OpenCount);
        Assert.False(Screen.IsLoopSoundPlaying);
    }

    [Fact]
    public void Taps_the_skip_and_the_back_key_in_the_still_do_nothing_and_the_back_key_skips_once_the_movie_runs()
    {
        OpenMovie(Context([.. Prizes(10)]));
        Tap();
        PressBack();
        // A second of frames passes before the checks, so that a late reaction to the tap or the
        // back key would show as well.
        Step(60);
        Assert.False(Screen.MovieAnimator!.Enabled);
        Assert.False(Screen.IsRepeat || Screen.IsOpen);
        Assert.False(Screen.SkipButton!.GameObject.ActiveSelf);
        Assert.False(ResultShown);

        StartMovie();
        Assert.True(Screen.SkipButton.GameObject.ActiveSelf);
        // In the intro a tap only opens the card, so the result below is due to the back key.
        Tap();
        PressBack();

        Assert.True(ResultShown);
        Assert.False(Screen.SkipButton.GameObject.ActiveSelf);
        Assert.False(Screen.IsLoopSoundPlaying);
    }

    [Fact]
    public void A_box_starts_its_first_cards_opening_with_the_movie_after_the_still()
    {
        var context = Context(Prize(3, count: 1), Prize(1, count: 2));
        context.isTreasureBox = true;
        OpenMovie(context);
        // 100 frames still fall within the still, whose end StartMovie awaits for up to 200.
        Step(100);
        Assert.False(Screen.MovieAnimator!.Enabled);

        StartMovie();

        Assert.Equal("GashaCardOpenSR", State);
        Assert.Equal("se_3131_card_LpSR", Screen.LoopSoundName);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void The_strong_attack_flag_follows_the_first_prize_alone(int firstRarity, bool attack)
    {
        // The later prize of rarity 4 would set the flag in the first two cases if any prize but
        // the first were looked at.
        OpenMovie(Context(Prize(firstRarity, 1), Prize(4, 1), Prize(1, 1)));

        Assert.Equal(attack, Screen.MovieAnimator!.GetBool(MovieClip.SRAttack));
        Assert.Equal(firstRarity, Screen.MovieAnimator.GetInteger(MovieClip.RarityParameter));
    }

    [Fact]
    public void Figure_events_pause_and_resume_a_figure_start_an_animation_with_its_voice_and_ignore_other_targets()
    {
        OpenMovie(Context(Prize(1, 1)));
        var vorn = Screen.VornSpine!;
        var kadmir = Screen.KadmirSpine!;

        // An event reads as target, command and an optional voice. The words pause and resume set
        // the time scale and leave the voice unrequested; another word names an animation, which
        // is started in a loop.
        Screen.OnAnimationEvent("vorn pause");
        Assert.Equal(0f, vorn.TimeScale);
        Screen.OnAnimationEvent("vorn resume voice_001-01");
        Assert.Equal(1f, vorn.TimeScale);
        Assert.DoesNotContain(AssetPathGetting.GetBattleSound("voice_001-01"), assets.Sounds);

        Screen.OnAnimationEvent("kadmir Win voice_009-01");
        var track = kadmir.AnimationState!.GetCurrent(0)!;
        Assert.Equal("Win", track.Animation.Name);
        Assert.True(track.Loop);
        Assert.Contains(AssetPathGetting.GetBattleSound("voice_009-01"), assets.Sounds);

        // An unknown animation, an unknown target, a target in the wrong case and null must each
        // change nothing, so the state left by the events above is checked again.
        Screen.OnAnimationEvent("kadmir NoSuchMotion voice_009-02");
        Screen.OnAnimationEvent("sora Win voice_001-02");
        Screen.OnAnimationEvent("Vorn pause");
        Screen.OnAnimationEvent(null);
        Assert.Equal("Win", kadmir.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal(1f, vorn.TimeScale);
        Assert.DoesNotContain(AssetPathGetting.GetBattleSound("voice_009-02"), assets.Sounds);
        Assert.DoesNotContain(AssetPathGetting.GetBattleSound("voice_001-02"), assets.Sounds);
    }

    [Fact]
    public void A_passed_cards_pictures_are_let_go_unless_the_card_comes_again()
    {
        foreach (var card in new[] { 101001, 101007 })
        {
            SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = card, RestrictionID = 100001, ImageID = $"{card}", Rarity = 1 });
        }
        global::Data.AssetPathSources.Install();
        OpenMovie(Context(Prize(1, 1, id: 101001), Prize(1, 1, id: 101007), Prize(1, 1, id: 101001)));
        StartMovie();
        // Three taps open the first card, jump to its loop and open the second card. Card 101001
        // has then been passed but comes again as the third, so nothing is released; two more taps
        // pass 101007.
        Tap();
        Tap();
        Tap();
        Assert.Equal(1, Screen.OpenCount);
        Assert.Empty(assets.Released);
        Tap();
        Tap();
        Assert.Equal(2, Screen.OpenCount);

        // Guards the next check, which would pass on two empty lists if the card had no pictures.
        Assert.NotEmpty(PrizeArt.Reveal(101007));
        Assert.Equal(PrizeArt.Reveal(101007), assets.Released);
    }

    [Fact]
    public void A_box_that_gave_nothing_opens_the_result_at_once()
    {
        var context = new GashaMovieSceneContext { PrizeDataList = [], Assets = assets, SpineAssets = assets, isTreasureBox = true };

        OpenMovie(context);

        Assert.True(ResultShown);
    }

    private static PrizeData Prize(int rarity, int count, int id = 101) => new() { Rarity = rarity, PrizeType = 5, PrizeId = id, Count = count };

    private GashaMovieSceneContext Context(params PrizeData[] prizes) =>
        new() { PrizeDataList = [.. prizes], Assets = assets, SpineAssets = assets };

    /// <summary>
    /// The frame after the click lets the screen act on it before a test reads the state.
    /// </summary>
    private void Tap()
    {
        Driver.Click(Screen.ScreenButton!.GameObject);
        Step();
    }
}
