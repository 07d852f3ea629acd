/*
 * Drives the paged picture window as a player would, through its next and back buttons and the
 * back key, and checks what it then shows. The constructor builds one window on a canvas and
 * routes its picture loading to a loader the tests can inspect. Most tests call Open, which sets
 * the pages and steps frames until the opening coroutine ends, then press a button and step once
 * before reading the result. The end action only raises a counter, so a test can tell a single run
 * from none or two.
 */
using Boot;
using Common;
using Common.Tutorial;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Game.Tests.CommonUI;
using Orvik.AssetManagement;
using Orvik.Sound;

namespace Game.Tests.Tutorial;

/// <summary>The lectures' paged picture window, loaded from its prefab file over the common module.</summary>
public sealed class DescriptionWindowTests : CommonUITest
{
    /// <summary>
    /// The window gets this same loader through the factory, so a test can read from it what was
    /// loaded and whether it was released. "Missing.png" is left out on purpose of the paths it
    /// knows.
    /// </summary>
    private readonly ReadingAssetLoader pictures = Pictures("Tutorial/A.png", "Tutorial/B.png", "Tutorial/C.png");
    private readonly Prefab template;
    private readonly TutorialDescriptionWindow window;
    private readonly Runner runner;
    private int ended;

    /// <summary>
    /// The factory is replaced before a test calls Setup, so the window's own loading finds the
    /// pictures held here and not files on disk.
    /// </summary>
    public DescriptionWindowTests()
    {
        template = Prefab.Load(GameFiles.Path(TutorialDescriptionWindow.PrefabFile));
        runner = new GameObject("Runner").AddComponent<Runner>();
        TutorialPictures.LoaderFactory = () => pictures;
        var canvas = GameObject.CreateUI("TestCanvas");
        canvas.AddComponent<Canvas>();
        window = template.Instantiate(canvas.Transform).GetComponent<TutorialDescriptionWindow>()!;
        window.Initialize();
    }

    /// <summary>What a player sees: the next button's text, whether the back button shows, the counter, whether the back key works.</summary>
    private (string Next, bool Back, string? Counter, bool BackKey) Seen() =>
        (window.NextLabel, window.BackButton.GameObject.ActiveSelf, window.PageLabel, CommonModule.BackKey.IsEnabled);

    /// <summary>
    /// Opening is a coroutine because the pictures load first. The runner component carries it, and
    /// the flag turns true only after the window's own coroutine has ended, so a test never looks
    /// at a half-opened window. More than ten frames of waiting fails the test.
    /// </summary>
    private void Open(params string[] names)
    {
        window.Setup(names, () => ended++);
        var open = false;
        runner.StartCoroutine(Opened());
        Driver.StepUntil(() => open, maxFrames: 10);

        System.Collections.IEnumerator Opened()
        {
            yield return window.Open(isBind: true);
            open = true;
        }
    }

    [Fact]
    public void One_page_shows_OK_without_back_button_or_counter_and_the_back_key_closes_it_at_once()
    {
        Open("A.png");

        // With a single page the first is also the last: the button reads OK, the back key is
        // live, and the counter is null, not "1/1".
        Assert.Equal(("OK", false, null, true), Seen());
        PressBack();

        Assert.False(window.GameObject.ActiveSelf);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Three_pages_count_up_the_back_button_shows_after_the_first_and_the_back_key_works_only_on_the_last()
    {
        Open("A.png", "B.png", "C.png");
        var first = Seen();
        PressBack(); // ignored: not the last page
        // Page index and visibility are taken right after the key press, since the later button
        // presses would change them. CurrentPage counts from 0 while the label counts from 1.
        var afterKey = (window.CurrentPage, window.GameObject.ActiveSelf);

        window.NextButton.Press();
        Step();
        var second = Seen();
        window.NextButton.Press();
        Step();
        var third = Seen();
        window.BackButton.Press();
        Step();
        var backAgain = Seen();

        Assert.Equal(("次へ", false, "1/3", false), first);
        Assert.Equal((0, true), afterKey);
        Assert.Equal(("次へ", true, "2/3", false), second);
        Assert.Equal(("OK", true, "3/3", true), third);
        Assert.Equal(("次へ", true, "2/3", false), backAgain);
        // Page two was shown twice, yet each picture was loaded once, in page order: paging back
        // asks for no new load.
        Assert.Equal(["Tutorial/A.png", "Tutorial/B.png", "Tutorial/C.png"], pictures.LoadedNames);
        Assert.Equal(0, ended);
    }

    [Fact]
    public void Closing_the_last_page_plays_the_closing_sound_runs_the_end_action_once_and_hides_the_window()
    {
        // The sounds must be ready before the window opens, as the opening sound is checked as
        // soon as Open returns.
        ReadyPopupSounds();
        Open("A.png", "B.png");
        window.NextButton.Press();
        Step();
        Assert.True(SoundManager.SEPlayer.IsNowPlay("se_3004_popup_A"));

        window.NextButton.Press();
        // Read before the next step, straight after the press, so the sound has to start with the
        // press itself.
        var closingSound = SoundManager.SEPlayer.IsNowPlay("se_3005_popup_B");
        Step();
        window.NextButton.Activate(); // the back key's road: the hidden window does not hear it
        PressBack();

        Assert.True(closingSound);
        // Three attempts to close, the press, the activation and the back key, still add up to one
        // run of the end action.
        Assert.Equal(1, ended);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_page_without_a_texture_is_shown_empty_and_the_paging_goes_on()
    {
        Open("A.png", "Missing.png", "C.png");

        window.NextButton.Press();
        Step();
        // The second page has no picture in the loader. Its slot stays in the list as null, so the
        // counter still says 2/3 and the third picture keeps its index.
        var missing = (window.ShownPicture, window.PageLabel);
        window.NextButton.Press();
        Step();

        Assert.Equal((null, "2/3"), missing);
        Assert.Equal("Tutorial/C.png", window.ShownPicture!.Name);
        Assert.Null(window.Pictures[1]);
    }

    [Fact]
    public void A_new_setup_after_a_finished_showing_starts_again_at_the_first_page()
    {
        // The first showing is paged to its end and closed, which leaves the page index on the
        // last page. The second Setup on the same window has to set it back to 0 and bring the
        // hidden window up again.
        Open("A.png", "B.png");
        window.NextButton.Press();
        Step();
        window.NextButton.Press();
        Step();

        Open("C.png", "B.png");

        Assert.Equal((0, "Tutorial/C.png"), (window.CurrentPage, window.ShownPicture!.Name));
        Assert.Equal(("次へ", false, "1/2", false), Seen());
        Assert.True(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_preloaded_form_takes_bare_names_from_the_caller_s_loader_and_shows_the_first_page_at_once()
    {
        var callers = Pictures("Tutorial/TutorialBattle02_Turn01.png");
        callers.Add("Tutorial/TutorialBattle02_Turn01.png");
        // Runs the loader's coroutine to its end by hand, without a frame passing. The picture is
        // therefore in the loader before Setup, which OpenWithoutReady relies on to show the page
        // at once.
        for (var load = callers.Load(); load.MoveNext();)
        {
        }

        window.Setup(callers, ["TutorialBattle02_Turn01"], () => ended++);
        window.OpenWithoutReady();

        // The bare name gains the folder and the extension: "TutorialBattle02_Turn01" becomes
        // "Tutorial/TutorialBattle02_Turn01.png", the very path the caller's loader was filled
        // with.
        Assert.Equal(["Tutorial/TutorialBattle02_Turn01.png"], window.PagePaths);
        Assert.Equal("Tutorial/TutorialBattle02_Turn01.png", window.ShownPicture!.Name);
        Assert.Equal(("OK", false, null, true), Seen());
        PressBack();
        Assert.Equal(1, ended);
        Assert.False(callers.IsDisposed); // the caller's loader stays the caller's
    }

    [Fact]
    public void The_window_s_own_loader_is_released_with_the_window()
    {
        Open("A.png");

        // The release hangs on the window's destruction, so a step is run before the loader is
        // checked.
        GameObject.Destroy(window.GameObject);
        Step();

        Assert.True(pictures.IsDisposed);
    }

    /// <summary>
    /// Gives the sound player two silent clips for opening and closing. The keys are lower-case
    /// paths while the sounds are asked for as "popup_A" and "popup_B", the names written into the
    /// clips. Playing needs them ready, hence the wait of up to 60 frames.
    /// </summary>
    private void ReadyPopupSounds()
    {
        GameStartup.StartSound(new SoundClipStore(new Dictionary<string, byte[]>
        {
            ["Sound/se_3004_popup_a.wav"] = WavFormat.Write(new float[1000], 1, 1000, "se_3004_popup_A"),
            ["Sound/se_3005_popup_b.wav"] = WavFormat.Write(new float[1000], 1, 1000, "se_3005_popup_B"),
        }));
        var ready = SoundManager.Ready("se_3004_popup_A", "se_3005_popup_B");
        Driver.StepUntil(() => ready.IsDone, maxFrames: 60);
    }

    /// <summary>A loader that has a white picture for each of <paramref name="paths"/> and none for any other.</summary>
    private static ReadingAssetLoader Pictures(params string[] paths) => new(name =>
        paths.Contains(name) ? new Sprite(new Texture(2, 2, Texture.Solid(2, 2, Color.White).Pixels) { Name = name }) : null);

    private sealed class Runner : Component;
}
