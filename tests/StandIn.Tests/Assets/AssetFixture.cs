using System.Text;
using AssetBuilder;
using AssetBuilder.Building;
using Engine.Drawing;
using Orvik.AssetManagement;
using TestSupport;

namespace StandIn.Tests.Assets;

/// <summary>
/// A small bundle set packed by the builder into a folder of its own: two gacha pictures (a bundle each), a talk
/// character's template and name plate (one folder bundle), an item icon and a stage that needs the talk effects bundle
/// (which may be made to need the stage in turn).
/// </summary>
public sealed class AssetFixture : IDisposable
{
    public const string GashaA = "Gasha/a.png";
    public const string GashaB = "Gasha/b.png";
    public const string TalkTemplate = "EventTalk/vorn/StoryEventvorn_1.prefab";
    public const string TalkName = "EventTalk/vorn/CharacterNamevorn.png";
    public const string Icon = "ItemIcon/Item_0000001.png";
    public const string Stage = "BattleStage/Arena.scene.yaml";
    public const string Effect = "EventTalk/Effects/dust.prefab";

    public AssetFixture(byte[] assetKey, bool effectsNeedTheStage = false)
    {
        Folder = Directory.CreateTempSubdirectory("asset-fixture-").FullName;
        var png = PngCodec.Encode(Texture.Solid(4, 4, Engine.Color.White));
        GeneratedAsset[] assets =
        [
            new(GashaA, png), new(GashaB, png), new(TalkTemplate, Encoding.UTF8.GetBytes("name: StoryEventvorn_1")),
            new(TalkName, png), new(Icon, png), new(Stage, Encoding.UTF8.GetBytes("objects: []")), new(Effect, Encoding.UTF8.GetBytes("name: dust")),
        ];
        var dependencies = new Dictionary<string, string[]> { [BundleOf(Stage)] = [BundleOf(Effect)] };
        if (effectsNeedTheStage)
        {
            dependencies[BundleOf(Effect)] = [BundleOf(Stage)];
        }
        new BundlePacker(Folder, assetKey).Pack(assets, dependencies);
    }

    public string Folder { get; }

    /// <summary>The lower-case bundle name of an asset, as the manifest lists it.</summary>
    public static string BundleOf(string asset) => Orvik.AssetManagement.Internal.AssetPaths.BundleName(AssetSettings.DefaultAssetsRootPath, asset).ToLowerInvariant();

    /// <summary>The server file name of an asset's bundle.</summary>
    public static string FileOf(string asset) => Orvik.AssetManagement.Internal.AssetBundleManager.EncryptAssetBundleName(BundleOf(asset));

    public void Dispose() => TestFolders.Delete(Folder);
}
