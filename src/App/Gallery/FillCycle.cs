using Engine;
using Engine.UI;

namespace App.Gallery;

/// <summary>Runs the fill amount of the image beside it from 0 to 1 over and over.</summary>
public sealed class FillCycle : Component
{
    private Image? image;

    public float Seconds { get; set; } = 3f;

    protected override void Awake() => image = GetComponent<Image>();

    protected override void Update()
    {
        if (image is not null)
        {
            image.FillAmount = Time.UnscaledTime / Seconds % 1f;
        }
    }
}
