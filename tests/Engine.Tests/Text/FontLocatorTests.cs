/*
 * Checks how FontLocator chooses a font that can draw Japanese. Small fonts with known coverage
 * are written to a temporary folder, and the Locator helpers replace both the environment lookup
 * and the fontconfig query with delegates, so no installed font matters. A configured path is
 * tried first and its failure is final; otherwise the fontconfig answer, a path and a face index
 * on separate lines, must pass the same coverage check. Refusals come back as a problem text that
 * names the cause and the package to install.
 */
using Engine.Tests.Device;
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so the files are written afresh every time
    /// and Dispose runs after each case.
    /// </summary>
    public FontLocatorTests()
    {
        File.WriteAllBytes(folder.File("japanese.ttf"), SfntBuilder.FontCovering(0x41, 0x3042, 0x30A2, 0x65E5));
        File.WriteAllBytes(folder.File("latin.ttf"), SfntBuilder.FontCovering(0x41, 0x42, 0x43));
        File.WriteAllBytes(folder.File("kana-only.ttf"), SfntBuilder.FontCovering(0x3042, 0x30A2));
        File.WriteAllText(folder.File("notes.txt"), "not a font");
        // Face 0 of the pair covers only A to Z and face 1 only the Japanese samples, so the
        // result depends on the face index being respected.
        byte[] latinCmap = SfntBuilder.Cmap((3, 1, SfntBuilder.Format4((0x41, 0x5A, 1, null))));
        byte[] japaneseCmap = SfntBuilder.Cmap((3, 10, SfntBuilder.Format12((0x3042, 0x3042, 1), (0x30A2, 0x30A2, 2), (0x65E5, 0x65E5, 3))));
        File.WriteAllBytes(folder.File("pair.ttc"), SfntBuilder.Collection(
            (SfntBuilder.CffVersion, [("cmap", latinCmap)]),
            (SfntBuilder.CffVersion, [("cmap", japaneseCmap)])));
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("japanese.ttf", 0)]
    [InlineData("pair.ttc", 1)]
    public void Fontconfig_s_answer_is_taken_when_it_covers_Japanese(string file, int face)
    {
        var locator = Locator(configured: null, fontconfig: $"{folder.File(file)}\n{face}");

        Assert.True(locator.TryLocate(out var font, out _));
        Assert.Equal(new FontLocation(folder.File(file), face), font);
    }

    [Fact]
    public void The_configured_font_wins_over_fontconfig()
    {
        // The query throws if it is run, so the test also shows that a good configured font makes
        // it unnecessary.
        var locator = Locator(configured: folder.File("japanese.ttf"), fontconfig: () => throw new InvalidOperationException("not asked"));

        Assert.True(locator.TryLocate(out var font, out _));
        Assert.Equal(new FontLocation(folder.File("japanese.ttf"), 0), font);
    }

    /// <summary>
    /// The kana-only font passes U+3042 and fails at the kanji U+65E5. Index 2 is one past the last
    /// face of the pair, and 'bold' is not a number.
    /// </summary>
    [Theory]
    [InlineData("latin.ttf\n0", "U+3042")]
    [InlineData("kana-only.ttf\n0", "U+65E5")]
    [InlineData("pair.ttc\n0", "U+3042")]
    [InlineData("pair.ttc\n2", "2 faces")]
    [InlineData("notes.txt\n0", "cannot be read as a font")]
    [InlineData("missing.ttf\n0", "does not exist")]
    [InlineData("japanese.ttf\nbold", "no usable answer")]
    [InlineData("", "no usable answer")]
    public void A_fontconfig_answer_that_cannot_draw_Japanese_is_refused(string answer, string reason)
    {
        // The face index travels behind the file name through the path helper. An empty answer is
        // kept empty, since the helper would turn it into a path.
        string output = answer.Length == 0 ? "" : folder.File(answer);
        var locator = Locator(configured: null, fontconfig: output);

        Assert.False(locator.TryLocate(out _, out var problem));
        Assert.Contains(reason, problem);
        Assert.Contains("\"fonts-noto-cjk\"", problem);
    }

    [Theory]
    [InlineData("latin.ttf", "U+3042")]
    [InlineData("missing.ttf", "does not exist")]
    public void A_configured_font_that_cannot_draw_Japanese_is_refused_without_falling_back(string file, string reason)
    {
        // Fontconfig offers a usable font here, so a fallback would make TryLocate succeed and the
        // test fail.
        var locator = Locator(configured: folder.File(file), fontconfig: $"{folder.File("japanese.ttf")}\n0");

        Assert.False(locator.TryLocate(out _, out var problem));
        Assert.Contains(FontLocator.PathVariable, problem);
        Assert.Contains(reason, problem);
        Assert.Contains("\"fonts-noto-cjk\"", problem);
    }

    [Fact]
    public void A_missing_fc_match_is_reported_not_thrown()
    {
        // Runs the real query with a command that does not exist. The delegate is called inside
        // TryLocate, which has to turn the failure into a problem text.
        var locator = Locator(configured: null, fontconfig: () => FontLocator.QueryFontconfig("fc-match-not-installed-here"));

        Assert.False(locator.TryLocate(out _, out var problem));
        Assert.Contains("fc-match-not-installed-here (fontconfig) is not installed", problem);
        Assert.Contains("\"fonts-noto-cjk\"", problem);
    }

    private static FontLocator Locator(string? configured, string fontconfig) => Locator(configured, () => fontconfig);

    private static FontLocator Locator(string? configured, Func<string> fontconfig) =>
        new(name => name == FontLocator.PathVariable ? configured : null, fontconfig);
}
