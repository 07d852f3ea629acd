using System.Collections;
using Data.Master;
using Engine.Content;
using Orvik.AssetManagement;

namespace Common;

/// <summary>
/// The pictures any screen may take from the running world's lookup rather than from a loader of its own: those the
/// shared layouts name by path (card badges, effect icons and arrows, stage marks, versus covers, the home page's deck
/// pictures, title plates) and the stamina potions' icons. The loading screen loads them once per asset set-up before
/// it adds the next scene; from then on the lookup finds them, and a layout built before shows the placeholder.
/// </summary>
public static class CommonPictures
{
    /// <summary>The pictures shared layouts name by path.</summary>
    public static IReadOnlyList<string> LayoutPaths { get; } =
    [
        .. AssetPathGetting.SkillRarityBadges, .. AssetPathGetting.SkillAttributeBadges, .. StatusIconPictures.All(),
        .. AssetPathGetting.StatusArrows, .. AssetPathGetting.StageMarks, .. AssetPathGetting.VersusCovers,
        .. AssetPathGetting.HomeDeckPictures, .. TitlePlate.Looks.Select(AssetPathGetting.GetTitlePlate),
    ];

    /// <summary>The layouts' pictures and the icons of the stamina potions the settings name (none before the settings are loaded).</summary>
    public static IEnumerable<string> Paths() =>
        SettingReader.Find(SettingKeys.ItemStaminaRecoveryId) is null
            ? LayoutPaths
            : LayoutPaths.Concat(CommonModule.ItemSettings.GetStaminaRecoveryIDs().Select(AssetPathGetting.GetItemIcon));

    /// <summary>
    /// A routine: loads the pictures for the current asset set-up unless they are loaded or loading already, and makes
    /// the running world's lookup find them. Nothing without an asset set-up.
    /// </summary>
    public static IEnumerator Load()
    {
        if (!AssetManager.IsSetUp)
        {
            yield break;
        }
        var state = State;
        var manager = AssetManager.GetAssetBundleManager();
        if (ReferenceEquals(state.Manager, manager))
        {
            while (!state.IsLoaded)
            {
                yield return null;
            }
            yield break;
        }
        state.Use(manager, AssetManager.GetLoader());
        state.Loader!.Add(Paths());
        if (!state.IsInstalled)
        {
            var before = AssetLookup.Resolver;
            AssetLookup.Resolver = (path, type) => (state.Loader is { } loader ? LayoutPictures.Find(loader, path, type) : null) ?? before(path, type);
            state.IsInstalled = true;
        }
        yield return state.Loader.Load();
        state.IsLoaded = true;
    }

    private static CommonPicturesState State => LayoutPictures.State.Common;
}
