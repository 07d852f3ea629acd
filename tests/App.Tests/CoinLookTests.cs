using AssetBuilder.Drawing;
using Common;

namespace App.Tests;

/// <summary>One 小判 coin: the currency's drawn icon and the pack pictures take the colours of the interface's coin.</summary>
public sealed class CoinLookTests
{
    [Fact]
    public void The_asset_builder_s_coin_has_the_face_shade_and_rim_of_the_interface_s()
    {
        Assert.Equal(Bytes(GameTheme.KobanFace), Bytes(Palette.KobanFace));
        Assert.Equal(Bytes(GameTheme.KobanShade), Bytes(Palette.KobanShade));
        Assert.Equal(Bytes(GameTheme.KobanRim), Bytes(Palette.KobanRim));
    }

    private static (int, int, int, int) Bytes(Engine.Color colour) => (Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A));

    private static (int, int, int, int) Bytes(Rgba colour) => (Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A));

    private static int Byte(float channel) => (int)MathF.Round(channel * 255f);
}
