using Engine;
using Engine.UI;

namespace Orvik.Utility;

/// <summary>Dims the screen behind a lecture with a half-transparent black image, and clears it again.</summary>
public sealed class BackgroundSetting : Component
{
    private const float Alpha = 0.63f;

    public Image background = null!;

    /// <summary>Dims: black at alpha 0.63.</summary>
    public void Reset() => background.Color = Color.Black.WithAlpha(Alpha);

    /// <summary>Fully transparent.</summary>
    public void Clear() => background.Color = Color.Clear;

    protected override void Start() => Reset();
}
