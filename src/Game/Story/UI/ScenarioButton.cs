using Common;
using Engine.Content;
using Engine.UI;
using Color = Engine.Color;

namespace Story.UI;

/// <summary>
/// The icon of a prologue or epilogue talk, with a chain towards the next stage (or off the right edge) and one from
/// the previous stage (or off the left edge).
/// </summary>
public sealed class ScenarioButton : StageIcon
{
    [FileField] private Graphic onImage = null!;
    [FileField] private Graphic offImage = null!;
    [FileField] private RectTransform chainTransform1 = null!;
    [FileField] private RectTransform chainTransform2 = null!;
    [FileField] private Graphic chainImage = null!;
    [FileField] private Graphic chainImage2 = null!;

    public Graphic? OnImage => onImage;

    public Graphic? OffImage => offImage;

    public void SetUp(bool open, StageType type)
    {
        IsOpen = open;
        onImage.GameObject.SetActive(open);
        offImage.GameObject.SetActive(!open);
        if (type == StageType.Epilogue)
        {
            chainTransform2.GameObject.SetActive(false);
        }
    }

    public RectTransform? GetChainTransform1() => chainTransform1;

    public RectTransform? GetChainTransform2() => chainTransform2;

    public override void SetColor(Color color) => Tint(color, onImage, offImage, chainImage, chainImage2);
}
