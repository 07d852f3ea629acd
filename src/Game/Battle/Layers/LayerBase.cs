using Battle.Controllers;
using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;

namespace Battle.Layers;

/// <summary>One drawing layer of the battle with its own camera, fitted to a centred 16:9 area when it starts.</summary>
public abstract class LayerBase : BattleComponent
{
    public const float Aspect = 0.5625f;

    [FileField] private Camera? camera = null;

    public Camera? Camera => camera;

    /// <summary>The centred 16:9 viewport of a screen of that size, with bars at the sides or above and below.</summary>
    public static Rect FitViewport(float width, float height)
    {
        var a = height / width;
        return a < Aspect
            ? new Rect((1f - (a / Aspect)) * 0.5f, 0f, a / Aspect, 1f)
            : new Rect(0f, (1f - (Aspect / a)) * 0.5f, 1f, Aspect / a);
    }

    protected override void Start()
    {
        if (camera is not null)
        {
            var screen = Canvas.DesignResolution;
            camera.Rect = FitViewport(screen.X, screen.Y);
        }
    }
}
