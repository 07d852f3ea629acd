namespace AssetBuilder;

/// <summary>Makes one family of placeholder assets (fighters, card art, sounds …), the same bytes on every run.</summary>
public interface IAssetGenerator
{
    IEnumerable<GeneratedAsset> Generate();
}
