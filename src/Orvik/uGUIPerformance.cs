using Engine;
using Engine.Drawing;

/// <summary>
/// Writes <see cref="UGUIPerfSaturation"/> to its material's "_Saturation" every frame, so an animation of the value
/// changes the saturation of everything drawn with the material.
/// </summary>
public sealed class uGUIPerformance : Component
{
    public Material? UGUIPerfMat { get; set; }

    public float UGUIPerfSaturation { get; set; } = 1f;

    protected override void Update() => UGUIPerfMat?.SetFloat(Material.SaturationProperty, UGUIPerfSaturation);
}
