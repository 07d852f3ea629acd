/*
 * Draws the item icons once for the class, decodes them and checks their pixels. Icon turns an
 * item id into its asset path through AssetPathGetting and looks up the picture there, so an icon
 * missing at that path fails with a missing key. Pixel and AssertNear then sample single points,
 * while the rarity test compares whole pictures.
 */
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using AssetBuilder.Generators;
using Engine.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Tests;

/// <summary>The icons the settings name: the currency as the interface's 小判 coin, a card reward as a card of its rarity.</summary>
public sealed class ItemIconArtTests
{
    private const int Stone = 9000003;
    private const int Title = 9000001;
    private static readonly int[] cardRarities = [9000011, 9000012, 9000013, 9000014];

    private static readonly Dictionary<string, Texture> icons = new ItemIconGenerator(
            new ArtContext(SampleWorld.Read(Path.Combine(AppContext.BaseDirectory, "master")), Lettering.Locate(TextWriter.Null)))
        .Generate().ToDictionary(static asset => asset.Path, static asset => PngCodec.Decode(asset.Data));

    [Fact]
    public void The_currency_s_icon_is_the_orange_coin_with_its_pale_rim()
    {
        var coin = Icon(Stone);

        // The face halfway down is between its top and bottom colours; the rim stands at the coin's edge.
        AssertNear(Rgba.Lerp(Palette.KobanFace, Palette.KobanShade, 0.5f), Pixel(coin, 64, 60));
        // The coin is centred on x 64, so 64 - 39 samples x 25, on its left edge.
        AssertNear(Palette.KobanRim, Pixel(coin, 64 - 39, 60));
    }

    [Fact]
    public void Each_card_rarity_has_a_picture_of_its_own_unlike_the_currency_s_and_the_title_s()
    {
        // Hex strings compare by content, whereas Distinct on the byte arrays would compare
        // references and never find two equal pictures.
        var pictures = cardRarities.Append(Stone).Append(Title).Select(id => Convert.ToHexString(Icon(id).Pixels)).ToList();

        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    private static Texture Icon(int id) => icons[AssetPathGetting.GetItemIcon(id)];

    private static Rgba Pixel(Texture texture, int x, int y)
    {
        // Four bytes a pixel, row by row: in a picture 128 wide, (25, 60) starts at (60 * 128 +
        // 25) * 4 = 30820.
        var at = ((y * texture.Width) + x) * 4;
        return new Rgba(texture.Pixels[at] / 255f, texture.Pixels[at + 1] / 255f, texture.Pixels[at + 2] / 255f, texture.Pixels[at + 3] / 255f);
    }

    /// <summary>
    /// The tolerance of 0.08 is about 20 steps of 255 in a channel; alpha is not compared.
    /// </summary>
    private static void AssertNear(Rgba expected, Rgba actual) =>
        Assert.True(
            MathF.Abs(expected.R - actual.R) < 0.08f && MathF.Abs(expected.G - actual.G) < 0.08f && MathF.Abs(expected.B - actual.B) < 0.08f,
            $"{actual} is not near {expected}");
}
