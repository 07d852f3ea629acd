/*
 * Checks that AssetLoaderViews hands out textures and skeletons from a screen's IAssetLoader and
 * passes releases back to it. The nested Loader answers lookups from a dictionary the test fills
 * and logs UnLoad names in Released, so one object shows both directions.
 */
using System.Collections;
using Common;
using Engine;
using Engine.Drawing;
using Orvik.AssetManagement;

namespace Game.Tests.CommonUI.Meta;

public sealed class AssetLoaderViewsTests
{
    [Fact]
    public void The_views_take_a_screen_loaders_assets_by_type_and_let_go_of_names_through_it()
    {
        var icon = Texture.Solid(2, 2, Color.White);
        // A string stands under the skeleton path, so the lookup meets an object of the wrong
        // type; the views must answer null for it, as they do for the absent texture path below.
        var loader = new Loader { Assets = { ["ItemIcon/Item_5102001.png"] = icon, ["BattleCharacter/vorn/vorn_SkeletonData.asset"] = "not a skeleton" } };
        var views = new AssetLoaderViews(loader);

        Assert.Same(icon, views.GetTexture("ItemIcon/Item_5102001.png"));
        Assert.Null(views.GetSkeleton("BattleCharacter/vorn/vorn_SkeletonData.asset"));
        Assert.Null(views.GetTexture("ItemIcon/Item_0000001.png"));
        views.UnLoad("BattleCharacter/vorn/vorn_SkeletonData.asset");

        Assert.Equal(["BattleCharacter/vorn/vorn_SkeletonData.asset"], loader.Released);
    }

    private sealed class Loader : IAssetLoader
    {
        public Dictionary<string, object> Assets { get; } = [];

        public List<string?> Released { get; } = [];

        public Exception? Error => null;

        public void Add(string? assetName)
        {
        }

        public void Add(IEnumerable<string?> assetNames)
        {
        }

        public void UnLoad(string? assetName) => Released.Add(assetName);

        public int GetTotalAssetCount() => Assets.Count;

        public int GetLoadedAssetCount() => Assets.Count;

        /// <summary>
        /// GetValueOrDefault gives null for an unknown name instead of throwing.
        /// </summary>
        public object? Get(string assetName) => Assets.GetValueOrDefault(assetName);

        public T? Get<T>(string assetName)
            where T : class
            => Get(assetName) as T;

        public IEnumerator Load()
        {
            yield break;
        }

        public void Dispose()
        {
        }
    }
}
