using Orvik.AssetManagement;

namespace Common;

/// <summary>
/// The bundle folders the full download leaves out, fetched on demand instead: talks, talk cut-ins, battle stages,
/// collection art and the enemy-only fighters (whose prefixes have no trailing "/", so they match the folder word).
/// </summary>
public static class NonDownloadList
{
    public const string Path = TutorialDownloadList.Path;

    private static readonly string[] folders =
    [
        "eventtalk/", "eventtalkcutin/", "battlestage/", "collection/",
        "battlecharacter/bousouzoku", "battlecharacter/quellasto", "battlecharacter/karateka", "battlecharacter/keikan",
        "battlecharacter/kidotai", "battlecharacter/shineitai", "battlecharacter/torvendo", "battlecharacter/yakuza",
    ];

    public static List<string> GetNonDownloadFolderList() => [.. folders.Select(folder => Path + folder)];
}
