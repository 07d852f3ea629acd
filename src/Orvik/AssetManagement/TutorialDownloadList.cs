namespace Orvik.AssetManagement;

/// <summary>The bundles a new player downloads first: the two fighters of the tutorial battles, in this order.</summary>
public static class TutorialDownloadList
{
    public const string Path = "assets/assetbundle/";

    public static List<string> GetTutorialDownloadList() =>
    [
        Path + "battlecharacter/vorn" + AssetSettings.AssetBundleExtension,
        Path + "battlecharacter/tessaldo" + AssetSettings.AssetBundleExtension,
    ];
}
