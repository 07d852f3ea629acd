/*
 * Checks how NumberUI turns a number into a row of digit images: where the digits stand, which
 * colour set they use, what outline they carry and how they are removed. The nested Rig borrows
 * the chain counter's row from a BattleEffectsRig, so the tests work on the row the rush prefab
 * supplies. A test calls SpawnNumbers and then reads Images directly, or uses
 * BattleEffectsRig.Digits to read the row back as a value and a colour set name.
 */
using Battle.UI;
using Engine;
using Engine.UI;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Effects;

/// <summary>The digit rows of the chain counter and the damage numbers: layout by placement, colour sets and outlines.</summary>
public sealed class NumberUITests
{
    /// <summary>
    /// Right placement starts at the origin and grows to the right, left placement ends at the
    /// origin, and centre shifts the row by half its span. For 305 the span is 2 * 67 = 134, so the
    /// centred row starts at -67. Zero still shows one digit, and a single centred digit stands at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(305, NumberUI.PlaceType.Right, new[] { 0f, 67f, 134f })]
    [InlineData(305, NumberUI.PlaceType.Left, new[] { -134f, -67f, 0f })]
    [InlineData(305, NumberUI.PlaceType.Center, new[] { -67f, 0f, 67f })]
    [InlineData(0, NumberUI.PlaceType.Right, new[] { 0f })]
    [InlineData(7, NumberUI.PlaceType.Center, new[] { 0f })]
    public void A_number_lays_its_digits_from_the_origin_by_its_placement_at_width_67(int value, NumberUI.PlaceType place, float[] xs)
    {
        using var rig = new Rig();
        var numbers = rig.Numbers;
        numbers.Initialize();
        numbers.SetPlaceType(place);

        numbers.SpawnNumbers(value, NumberUI.ColorType.Common, NumberUI.OutlineColorType.None);

        // Positions are sorted first, so the check does not depend on the order in which the
        // digits were made.
        Assert.Equal(xs, numbers.Images.Select(static image => image.Transform.LocalPosition.X).Order());
        Assert.Equal((value, "Common"), BattleEffectsRig.Digits(numbers));
        Assert.All(numbers.Images, static image => Assert.Null(image.GetComponent<Outline>()));
    }

    [Theory]
    [InlineData(NumberUI.ColorType.Red, NumberUI.OutlineColorType.Blue, "Red", 0f, 0f, 1f, 1f)]
    [InlineData(NumberUI.ColorType.Blue, NumberUI.OutlineColorType.Red, "Blue", 1f, 0f, 0f, 1f)]
    [InlineData(NumberUI.ColorType.Green, NumberUI.OutlineColorType.Green, "Green", 0f, 1f, 0f, 1f)]
    [InlineData(NumberUI.ColorType.Header, NumberUI.OutlineColorType.Red, "Header", 1f, 0f, 0f, 1f)]
    public void Digits_take_their_colour_set_and_an_outline_of_pure_colour_five_points_out(NumberUI.ColorType color, NumberUI.OutlineColorType outline, string set, float r, float g, float b, float a)
    {
        using var rig = new Rig();

        rig.Numbers.SpawnNumbers(42, color, outline);

        Assert.Equal((42, set), BattleEffectsRig.Digits(rig.Numbers));
        Assert.All(rig.Numbers.Images, image =>
        {
            // The type check also fails on null, so a digit without an outline is caught before
            // its colour and distance are read.
            var drawn = Assert.IsType<Outline>(image.GetComponent<Outline>());
            Assert.Equal(new Color(r, g, b, a), drawn.EffectColor);
            Assert.Equal(new System.Numerics.Vector2(5f, 5f), drawn.EffectDistance);
        });
    }

    [Fact]
    public void A_negative_number_shows_nothing_and_destroying_removes_every_digit_made()
    {
        using var rig = new Rig();
        rig.Numbers.SpawnNumbers(-1, NumberUI.ColorType.Red, NumberUI.OutlineColorType.None);
        Assert.Empty(rig.Numbers.Images);

        rig.Numbers.SpawnNumbers(1234, NumberUI.ColorType.Red, NumberUI.OutlineColorType.None);
        // The digit objects are collected before the row is cleared, because Images is empty
        // afterwards and could no longer lead to them.
        var made = rig.Numbers.Images.Select(static image => image.GameObject).ToList();
        rig.Numbers.DestoryNumbers();
        // A frame is run before the digits are checked as destroyed.
        rig.Step();

        Assert.Equal(4, made.Count);
        Assert.Empty(rig.Numbers.Images);
        Assert.All(made, static digit => Assert.True(digit.IsDestroyed));
    }

    [Fact]
    public void The_outline_colours_are_pure_and_any_other_value_is_clear()
    {
        Assert.Equal(new Color(0f, 0f, 0f, 0f), NumberUI.GetColor(NumberUI.OutlineColorType.None));
        // The cast gives a value with no colour of its own, which must fall back to the same clear
        // colour as None.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), NumberUI.GetColor((NumberUI.OutlineColorType)9));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), NumberUI.GetColor(NumberUI.OutlineColorType.Green));
    }

    /// <summary>The chain counter's digit row from the rush file, in a world of its own.</summary>
    private sealed class Rig : IDisposable
    {
        private readonly BattleRig battle = new();
        private readonly BattleEffectsRig effects;

        public Rig()
        {
            effects = new BattleEffectsRig(battle);
            Numbers = effects.Chain.Numbers!;
            // At scale 1 the digit spacing and outline distance can be compared as plain numbers,
            // such as 67 and 5.
            Numbers.SetScale(1f);
        }

        public NumberUI Numbers { get; }

        public void Step() => battle.Step();

        public void Dispose()
        {
            // The effects are built on the battle, so they are released before it.
            effects.Dispose();
            battle.Dispose();
        }
    }
}
