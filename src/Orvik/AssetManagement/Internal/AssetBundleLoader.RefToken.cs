namespace Orvik.AssetManagement.Internal;

public sealed partial class AssetBundleLoader
{
    /// <summary>One reference on a bundle; the first disposal returns it, later ones do nothing.</summary>
    private sealed class RefToken(AssetBundleLoader parent) : IDisposable
    {
        private AssetBundleLoader? parent = parent;

        public void Dispose()
        {
            var owner = parent;
            parent = null;
            if (owner is not null)
            {
                owner.tokens.Remove(this);
                owner.Return();
            }
        }

        /// <summary>Forgets the loader without returning anything: the loader is going away.</summary>
        public void Detach() => parent = null;
    }
}
