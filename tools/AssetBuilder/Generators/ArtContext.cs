using AssetBuilder.Building;
using AssetBuilder.Drawing;

namespace AssetBuilder.Generators;

/// <summary>What the picture families draw from: the sample world and the lettering of Japanese names.</summary>
internal sealed record ArtContext(SampleWorld World, Lettering Lettering);
