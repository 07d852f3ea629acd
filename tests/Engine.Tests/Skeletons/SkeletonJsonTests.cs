/*
 * Checks SkeletonJson in both directions on the fixture's JSON text. One test reads, writes and
 * reads again to show that nothing it compares is lost; the other breaks one spot of the text at a
 * time and expects an InvalidDataException that names the file and the faulty place. Textures come
 * from a callback that maps a name to a texture, and a null from it counts as a missing texture.
 */
using System.Text;
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public sealed class SkeletonJsonTests
{
    [Fact]
    public void Writing_what_was_read_gives_the_same_skeleton_and_the_same_bytes_again()
    {
        var data = SkeletonFixture.Load();

        var written = SkeletonJson.Write(data);
        var again = SkeletonJson.Read(written, _ => SkeletonFixture.Texture);

        // Compares two written outputs, not the fixture text, whose hand-made layout the writer
        // need not reproduce.
        Assert.Equal(written, SkeletonJson.Write(again));
        Assert.Equal(data.Animations.Select(a => (a.Name, a.Duration, a.Timelines.Count, a.Events.Count)),
            again.Animations.Select(a => (a.Name, a.Duration, a.Timelines.Count, a.Events.Count)));
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), again.FindSlot("mark")!.Color);
        // The event joins two sources: 3 and "low" come from the definition under "events", 1.5
        // from the key inside "Punch".
        Assert.Equal(("Hit", 3, 1.5f, "low"), (again.Animations[1].Events[0].Name, again.Animations[1].Events[0].Int,
            again.Animations[1].Events[0].Float, again.Animations[1].Events[0].String));
    }

    /// <summary>
    /// Each row gives the text to replace, its replacement and a part of the expected message.
    /// Moving the 0.25 s key to 0.75 makes the times 0, 0.75, 0.5, so the error is reported at 0.5
    /// s, the first key that runs backwards. The value 1e99 is valid JSON but too large for a
    /// float, hence "not a finite number".
    /// </summary>
    [Theory]
    [InlineData("\"name\": \"pair\",", "", "needs a \"name\" text")]
    [InlineData("{ \"name\": \"arm\", \"parent\": \"hip\"", "{ \"name\": \"arm\", \"parent\": \"leg\"", "bone 'arm' names parent 'leg'")]
    [InlineData("{ \"name\": \"ShadowPoint\", \"parent\": \"root\" }", "{ \"name\": \"ShadowPoint\" }", "bone 'ShadowPoint' has no parent")]
    [InlineData("\"bone\": \"arm\", \"attachment\": \"fist\"", "\"bone\": \"hand\", \"attachment\": \"fist\"", "slot 'fist' names bone 'hand'")]
    [InlineData("\"texture\": \"pair.png\", \"region\": [20, 0, 8, 8]", "\"texture\": \"other.png\", \"region\": [20, 0, 8, 8]", "attachment 'fist' needs texture 'other.png'")]
    [InlineData("[20, 0, 8, 8]", "[20, 0, 8]", "attachment 'fist' needs \"region\" as a list of 4 numbers")]
    [InlineData("\"#ff000080\"", "\"red\"", "slot 'mark' has colour 'red'")]
    [InlineData("{ \"time\": 0.25, \"name\": \"Hit\"", "{ \"time\": 0.25, \"name\": \"Miss\"", "animation 'Punch' fires event 'Miss'")]
    [InlineData("\"property\": \"rotate\"", "\"property\": \"shear\"", "animation 'Punch' bone 'arm' has property 'shear'")]
    [InlineData("{ \"time\": 0.25, \"value\": [90]", "{ \"time\": 0.75, \"value\": [90]", "animation 'Punch' has keys out of time order at 0.5 s")]
    [InlineData("\"ease\": \"OutQuad\"", "\"ease\": \"Bounce\"", "has unknown ease 'Bounce'")]
    [InlineData("\"name\": \"Idle\", \"duration\": 0.5", "\"name\": \"Idle\", \"duration\": -1", "animation 'Idle' needs a \"duration\" of 0 s or more")]
    [InlineData("\"name\": \"Blink\"", "\"name\": \"Walk\"", "has two of animation 'Walk'")]
    [InlineData("\"animations\": [", "\"animations\": [[", "is not JSON")]
    [InlineData("\"parent\": \"hip\", \"x\": 10", "\"parent\": \"hip\", \"x\": \"ten\"", "bone 'arm' has \"x\" that is not a finite number")]
    [InlineData("\"int\": 3", "\"int\": 3.5", "an event has \"int\" that is not a whole number")]
    [InlineData("\"region\": [20, 0, 8, 8], \"x\": 10", "\"region\": [20, 0, 8, 8], \"x\": 1e99", "attachment 'fist' has \"x\" that is not a finite number")]
    public void A_broken_file_is_refused_with_the_file_and_the_place_named(string from, string to, string problem)
    {
        // Replace changes nothing when the text is not found, so a row that no longer matches the
        // fixture fails here and not with a puzzling missing exception.
        Assert.Contains(from, SkeletonFixture.Json, StringComparison.Ordinal);
        var broken = Encoding.UTF8.GetBytes(SkeletonFixture.Json.Replace(from, to, StringComparison.Ordinal));

        var error = Assert.Throws<InvalidDataException>(() => SkeletonJson.Read(broken, n => n == "pair.png" ? SkeletonFixture.Texture : null, "pair_SkeletonData.asset"));

        // The prefix is the name passed as the last argument to Read.
        Assert.StartsWith("pair_SkeletonData.asset: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }
}
