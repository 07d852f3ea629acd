using AssetBuilder.Fighters;
using Engine.Skeletons;
using Raylib_cs;
using Texture = Engine.Drawing.Texture;

namespace App.Tests;

/// <summary>The asset builder's placeholder fighters, their pictures decoded by Raylib's own decoder (independent of the builder's encoder).</summary>
internal sealed class GeneratedFighters
{
    private readonly Dictionary<string, byte[]> assets;

    public GeneratedFighters(params string[] fighters)
    {
        var wanted = fighters.SelectMany(f => new[] { FighterGenerator.SkeletonPath(f), FighterGenerator.TexturePath(f) }).ToHashSet(StringComparer.Ordinal);
        assets = new FighterGenerator(Path.Combine(Artifacts.RepositoryRoot(), "server", "StandIn", "data", "master"))
            .Generate()
            .Where(a => wanted.Contains(a.Path))
            .ToDictionary(a => a.Path, a => a.Data, StringComparer.Ordinal);
    }

    /// <summary>The skeleton of a fighter with its painted atlas; a window must be open for the decoder.</summary>
    public SkeletonData Skeleton(string name)
    {
        var texture = DecodePng(assets[FighterGenerator.TexturePath(name)], $"{name}.png");
        return SkeletonJson.Read(assets[FighterGenerator.SkeletonPath(name)], n => n == texture.Name ? texture : null, FighterGenerator.SkeletonPath(name));
    }

    private static unsafe Texture DecodePng(byte[] png, string name)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return new Texture(image.Width, image.Height, pixels) { Name = name };
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
