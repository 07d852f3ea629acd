/*
 * Checks how FigureEvent.TryParse cuts a text into target, animation and optional sound, and that
 * it refuses null and texts without a space.
 */
using GashaMovie;

namespace Game.Tests.Gasha;

public sealed class FigureEventTests
{
    /// <summary>
    /// Later spaces stay in the sound, as in "voice 009". Two spaces in a row give an empty
    /// animation and make "pause" the sound.
    /// </summary>
    [Theory]
    [InlineData("vorn pause", "vorn", "pause", null)]
    [InlineData("kadmir Win voice_009-01", "kadmir", "Win", "voice_009-01")]
    [InlineData("kadmir Win voice 009", "kadmir", "Win", "voice 009")]
    [InlineData("vorn  pause", "vorn", "", "pause")]
    public void A_figure_event_splits_at_its_first_two_spaces(string text, string target, string animation, string? sound)
    {
        Assert.True(FigureEvent.TryParse(text, out var parsed));
        Assert.Equal(new FigureEvent(target, animation, sound), parsed);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Open")]
    [InlineData("")]
    public void A_text_without_a_space_is_no_figure_event(string? text) => Assert.False(FigureEvent.TryParse(text, out _));
}
