/*
 * Exercises the small display components of the common UI: number badge, digit renderer, animated
 * dots, fading image, screen fit and quick-load overlay. xUnit builds a new instance for each test
 * case, so each one runs in its own headless host, which Dispose ends. A test builds its objects
 * in code through Rect, or takes the overlay from its prefab, sets the component's fields, then
 * calls it or steps the host and reads back sprites, colours and positions. Where a component must
 * find its fields set when it first becomes active, its object stays inactive until they are
 * filled in.
 */
using System.Numerics;
using Common;
using Engine;
using Engine.Drawing;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.CommonUI;

public sealed class DisplayWidgetTests : IDisposable
{
    private readonly HeadlessHost host = GameWorld.Start(new WorldOptions { Seed = 3 });

    public void Dispose() => host.Dispose();

    private static GameObject Rect(string name, Transform? parent = null) => GameObject.CreateUI(name, parent);

    /// <summary>
    /// 99 is the last number written in full and 100 the first to become "99+". Zero and negative
    /// numbers hide the badge and leave its text empty. In badge-only mode a positive number shows
    /// the badge without text, while zero still hides it.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, "")]
    [InlineData(false, -3, false, "")]
    [InlineData(false, 1, true, "1")]
    [InlineData(false, 99, true, "99")]
    [InlineData(false, 100, true, "99+")]
    [InlineData(false, 12345, true, "99+")]
    [InlineData(true, 5, true, "")]
    [InlineData(true, 0, false, "")]
    public void The_badge_shows_its_number_capped_at_99_plus_or_alone_in_badge_only_mode(bool onlyBadge, int number, bool shown, string text)
    {
        var (badge, display, label) = Badge();

        // The mode goes in before the number because SetNumber does the drawing; the next test
        // shows that setting the flag to false does not redraw the label.
        badge.SetOnlyBadgeDisplayFlag(onlyBadge);
        badge.SetNumber(number);

        Assert.Equal(shown, display.ActiveSelf);
        Assert.Equal(text, label.Content);
    }

    [Fact]
    public void The_badge_starts_hidden_and_the_same_number_twice_redraws_once()
    {
        var (badge, display, label) = Badge();
        Assert.False(display.ActiveSelf);

        badge.SetNumber(5);
        // This marker overwrites the drawn "5". A redraw would put "5" back, so the marker
        // surviving the second SetNumber(5) proves that nothing was written.
        label.Content = "drawn once";
        badge.SetNumber(5);
        Assert.Equal("drawn once", label.Content);

        badge.SetOnlyBadgeDisplayFlag(false);
        Assert.Equal("drawn once", label.Content);
        // A changed number must still redraw, which rules out a badge that simply stopped updating
        // after its first draw.
        badge.SetNumber(6);
        Assert.Equal("6", label.Content);
    }

    /// <summary>
    /// Offsets are X distances from the number object's position. Two digits stand 18 apart, giving
    /// -9 and 9, while the three glyphs of the capped form stand 19 apart. The cap already applies
    /// at 100, and zero or a negative number draws nothing.
    /// </summary>
    public static TheoryData<int, string[], float[]> Numbers() => new()
    {
        { 7, ["7"], [0f] },
        { 42, ["4", "2"], [-9f, 9f] },
        { 10, ["1", "0"], [-9f, 9f] },
        { 100, ["9", "9", "+"], [-19f, 0f, 19f] },
        { 999, ["9", "9", "+"], [-19f, 0f, 19f] },
        { 1000, ["9", "9", "+"], [-19f, 0f, 19f] },
        { 0, [], [] },
        { -3, [], [] },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_digit_renderer_places_digit_images_around_the_number_objects_own_position(int number, string[] sprites, float[] offsets)
    {
        var renderer = Rect("Renderer").AddComponent<NumberRenderer>();
        // Each sprite is named after its digit, so the drawn glyphs can be read back by name.
        var digits = Enumerable.Range(0, 10).Select(d => new Sprite(Texture.Solid(2, 2, Color.White)) { Name = $"{d}" }).ToArray();
        (renderer.Number0, renderer.Number1, renderer.Number2, renderer.Number3, renderer.Number4) = (digits[0], digits[1], digits[2], digits[3], digits[4]);
        (renderer.Number5, renderer.Number6, renderer.Number7, renderer.Number8, renderer.Number9) = (digits[5], digits[6], digits[7], digits[8], digits[9]);
        renderer.Plus = new Sprite(Texture.Solid(2, 2, Color.White)) { Name = "+" };
        var template = Rect("Digit", renderer.Transform);
        template.AddComponent<Image>();
        // The template is inactive, so the check below that each drawn digit is active proves the
        // copies are switched on.
        template.SetActive(false);
        renderer.RenderObject = template.GetComponent<Image>();
        renderer.Initialize();
        var target = Rect("Target");
        target.Transform.LocalPosition = new Vector3(40f, 12f, 0f);

        renderer.CreateNumber(number, target.Transform);

        var drawn = target.Transform.Children.Select(c => c.GameObject).ToArray();
        Assert.Equal(sprites, drawn.Select(d => d.GetComponent<Image>()!.Sprite!.Name));
        // The digits are children of the target, yet their local positions include the target's
        // own (40, 12). For 42 the offsets -9 and 9 give X = 31 and X = 49, both at Y = 12.
        Assert.Equal(offsets.Select(dx => new Vector3(40f + dx, 12f, 0f)), drawn.Select(d => d.Transform.LocalPosition));
        Assert.All(drawn, d => Assert.True(d.ActiveSelf));
    }

    /// <summary>
    /// Zero counts as no digits and a minus sign is not counted, so -35 gives 2. The count ignores
    /// the drawing cap: 1000 gives 4 although it is drawn as "99+".
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 1)]
    [InlineData(42, 2)]
    [InlineData(1000, 4)]
    [InlineData(-35, 2)]
    public void The_digit_count_of_a_number(int number, int digits) => Assert.Equal(digits, NumberRenderer.GetDigit(number));

    [Fact]
    public void The_dots_cycle_every_fifth_of_a_second_an_empty_entry_clearing_them_until_disabled()
    {
        var (a, b) = (new Sprite(Texture.Solid(2, 2, Color.White)) { Name = "a" }, new Sprite(Texture.Solid(2, 2, Color.White)) { Name = "b" });
        var holder = Rect("Dots");
        // Kept inactive while the image and list are assigned, so that the animation starts with
        // both in place.
        holder.SetActive(false);
        var image = holder.AddComponent<Image>();
        var dots = holder.AddComponent<DotAnimation>();
        dots.DotImage = image;
        dots.DotImageList = [a, null, b];

        holder.SetActive(true);
        // The first sample is taken before any step, so the first entry has to appear on
        // activation and not a fifth of a second later.
        var seen = new List<(string?, float)> { (image.Sprite?.Name, image.Color.A) };
        for (var step = 0; step < 3; step++)
        {
            // Twelve frames make a fifth of a second at 60 frames per second, so each pass moves
            // on by one entry; the third pass wraps back to "a".
            host.Step(12);
            seen.Add((image.Sprite?.Name, image.Color.A));
        }
        Assert.Equal([("a", 1f), (null, 0f), ("b", 1f), ("a", 1f)], seen);

        dots.Enabled = false;
        // Thirty frames span two changes, so a dot animation still running would have reached "b"
        // by now.
        host.Step(30);
        Assert.Equal("a", image.Sprite?.Name);
    }

    [Fact]
    public void Dots_with_an_empty_list_wait_without_stalling_the_frame()
    {
        var holder = Rect("Dots");
        holder.AddComponent<Image>();
        holder.AddComponent<DotAnimation>().DotImage = holder.GetComponent<Image>();

        // DotImageList is left unset. A loop over no entries that never gave up its turn would
        // hang here, so reaching frame 30 is the proof.
        host.Step(30);

        Assert.Equal(30, Time.FrameCount);
    }

    [Fact]
    public void The_fade_blink_stays_opaque_when_stopped_and_restarts_at_the_top_of_its_pulse()
    {
        var image = Rect("Blink").AddComponent<Image>();
        var blink = ImageFadeBlink.SetAddInit(image, 2f);
        host.Step(50);
        Assert.NotEqual(1f, image.Color.A);

        blink.SetStop();
        // The alpha is back at 1 right after SetStop, with no frame stepped, and must then hold
        // through the next 30.
        Assert.Equal(1f, image.Color.A);
        host.Step(30);
        Assert.Equal(1f, image.Color.A);

        blink.SetRestart();
        host.Step();
        Assert.Equal(0.725374f, image.Color.A, 5);
        // 120 frames are the full two-second period, so the same alpha must come round again. The
        // comparison is looser here, three decimals instead of five, because frame times add up
        // rounding.
        host.Step(120);
        Assert.Equal(0.725374f, image.Color.A, 3);
    }

    [Theory]
    [InlineData(1f, 0.25f)]
    [InlineData(0.4f, 0.75f)]
    public void The_fade_blink_starts_at_a_quarter_of_its_period_when_opaque_else_at_three_quarters(float alpha, float phase)
    {
        var image = Rect("Blink").AddComponent<Image>();
        // The alpha is set before SetAddInit because the starting phase is chosen from it: with a
        // period of 4, an opaque image starts at 1 and one at 0.4 starts at 3.
        image.Color = image.Color with { A = alpha };

        var blink = ImageFadeBlink.SetAddInit(image, 4f);

        Assert.Equal(phase * 4f, blink.NowTime);
    }

    /// <summary>
    /// The results are fractions of the screen. 2000x1000 is too wide: 1000 * 16 / 9 = 1777.8,
    /// which is 0.8889 of the width, with half of the rest, 0.0556, on the left. 720x1280 is too
    /// tall: 720 * 9 / 16 = 405, which is 0.3164 of the height, with 0.3418 below it.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, 0.0556, 0, 0.8889, 1)]
    [InlineData(1024, 768, 0, 0.125, 1, 0.75)]
    [InlineData(1280, 720, 0, 0, 1, 1)]
    [InlineData(720, 1280, 0, 0.3418, 1, 0.3164)]
    public void The_screen_fit_letterboxes_to_sixteen_by_nine(float width, float height, double x, double y, double w, double h)
    {
        var fit = Rect("Camera").AddComponent<AdjustScreenCamera>().Fit(width, height);

        Assert.Equal(x, fit.X, 4);
        Assert.Equal(y, fit.Y, 4);
        Assert.Equal(w, fit.Width, 4);
        Assert.Equal(h, fit.Height, 4);
    }

    [Fact]
    public void The_quick_load_clones_its_text_once_and_each_showing_picks_a_run_and_its_start()
    {
        using var prefab = Engine.Content.Prefab.Load(GameFiles.Path(QuickLoad.PrefabFile));
        var overlay = prefab.Instantiate().GetComponent<QuickLoad>()!;
        var character = overlay.CharacterTransform!;
        var seen = new HashSet<int>();

        // Sixty showings give a varying pick among six enough tries to meet them all, which the
        // set checks afterwards.
        for (var show = 0; show < 60; show++)
        {
            overlay.SetActive();
            var n = overlay.Character;
            seen.Add(n);
            // Character 6 starts from an X position of its own; the other five share the standard
            // one.
            Assert.Equal(n == 6 ? QuickLoad.LorvantisPositionX : QuickLoad.StandardPositionX, character.LocalPosition.X);
            Assert.Equal($"LoadCharacter0{n}", overlay.CharacterAnimator!.GetCurrentAnimatorStateInfo(0).Name);
            overlay.SetDisable();
        }

        Assert.Equal([1, 2, 3, 4, 5, 6], seen.Order());
        // One child after sixty showings proves the text is cloned once and not again on each
        // SetActive.
        Assert.Single(overlay.DotAnimationParent!.Children);
        overlay.SetActive();
        Assert.True(overlay.BackGroundObject!.ActiveSelf);
        // Switching the background off must leave the overlay itself showing.
        overlay.SetBackGroundOFF();
        Assert.False(overlay.BackGroundObject.ActiveSelf);
        Assert.True(overlay.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The root is inactive until both references are assigned, so the badge first wakes with its
    /// display and label known. The label sits under the display object, so hiding that object
    /// hides the text too.
    /// </summary>
    private static (NumberBadge Badge, GameObject Display, Text Label) Badge()
    {
        var root = Rect("Badge");
        root.SetActive(false);
        var display = Rect("Display", root.Transform);
        var label = Rect("Label", display.Transform).AddComponent<Text>();
        var badge = root.AddComponent<NumberBadge>();
        badge.DisplayObject = display;
        badge.TitleNum = label;
        root.SetActive(true);
        return (badge, display, label);
    }
}
