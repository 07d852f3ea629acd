/*
 * Lends textures and takes them back, holding each in either the free list or the lent set. Take
 * prefers a free texture of exactly the requested size and creates one otherwise; Return makes it
 * available again.
 */
namespace Engine.Drawing;

/// <summary>The temporary render textures of a world, reused by size, so image effects allocate nothing frame after frame.</summary>
internal sealed class RenderTexturePool
{
    private readonly List<RenderTexture> free = [];
    private readonly HashSet<RenderTexture> lent = new(ReferenceEqualityComparer.Instance);

    public int LentCount => lent.Count;

    public static RenderTexturePool Of(World world) => world.Registry.GetOrAdd(() => new RenderTexturePool());

    public RenderTexture Take(int width, int height)
    {
        var index = free.FindIndex(t => t.Width == width && t.Height == height);
        RenderTexture texture;
        if (index >= 0)
        {
            texture = free[index];
            free.RemoveAt(index);
        }
        else
        {
            texture = new RenderTexture(width, height) { Name = $"temporary {width}×{height}" };
        }
        lent.Add(texture);
        return texture;
    }

    public void Return(RenderTexture texture)
    {
        // Remove doubles as the ownership check: a second return of one texture throws here,
        // before it could enter the free list twice and be lent to two users.
        if (!lent.Remove(texture))
        {
            throw new InvalidOperationException($"The render texture '{texture.Name}' is not a temporary lent out by this world.");
        }
        free.Add(texture);
    }
}
