using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.Rendering;

namespace Battle.Stage;

/// <summary>
/// An image effect on a camera that keeps a copy of the camera's picture in a render texture and hands it to its
/// material as "_DisplayTex", so a wave drawn with that material can bend what lies behind it. The picture reaches the
/// screen unchanged. It starts switched off; the scene switches it on when a wave wants the picture.
/// </summary>
public sealed class WaveEffect : Component, IImageEffect
{
    [FileField] private Material material = null!;
    [FileField] private Camera camera = null!;

    private RenderTexture? renderTexture;

    public Material? Material => material;

    public RenderTexture? RenderTexture => renderTexture;

    /// <summary>Transforms a wave may name; nothing reads them.</summary>
    public List<Transform> TargetList { get; } = [];

    public void AddTarget(Transform target) => TargetList.Add(target);

    public void RemoveTarget(Transform target) => TargetList.Remove(target);

    /// <summary>Empties the list; the argument plays no part.</summary>
    public void ClearTarget(Transform? target) => TargetList.Clear();

    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        renderTexture ??= new RenderTexture(source.Width, source.Height);
        material.SetTexture(Material.DisplayTextureProperty, renderTexture);
        Graphics.Blit(source, renderTexture);
        Graphics.Blit(renderTexture, destination);
    }

    protected override void Awake()
    {
        var size = camera.ScreenSize;
        renderTexture = new RenderTexture((int)size.X, (int)size.Y);
        // Pointing the camera at the texture once readies its device copy; the camera goes on drawing to the screen.
        camera.TargetTexture = renderTexture;
        camera.TargetTexture = null;
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        renderTexture?.Release();
        renderTexture = null;
        base.OnDestroy();
    }
}
