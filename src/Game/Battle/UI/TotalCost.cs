using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Battle.UI;

/// <summary>One side's total cost in a skill clash: a number in digit sprites and its animations; the result states hide it at their end.</summary>
public sealed partial class TotalCost : SidePart
{
    [FileField] private List<Image> numberImages = [];
    [FileField] private List<Sprite> numberSprites = [];

    private IDisposable? hiding;

    public IReadOnlyList<Image> NumberImages => numberImages;

    /// <summary>Hides the display and shows <paramref name="number"/>.</summary>
    public void Setup(int number)
    {
        Hide();
        SetNumber(number);
    }

    /// <summary>Every digit image shows the number's sprite: a negative one the first, one beyond the sprites the last.</summary>
    public void SetNumber(int number)
    {
        var sprite = NumberSprites.Of(numberSprites, number);
        foreach (var image in numberImages)
        {
            image.Sprite = sprite;
        }
    }

    public void Play(AnimationType type)
    {
        hiding?.Dispose();
        hiding = null;
        if (type is AnimationType.Win or AnimationType.Lose or AnimationType.Off && Animator is { } animator)
        {
            hiding = animator.OnComplete(Hide);
        }
        ShowAndPlay(StateOf(type));
    }

    /// <summary>The state of a type on this side; the empty name for a value outside the kinds.</summary>
    public string StateOf(AnimationType type) => type == AnimationType.Reverse ? Sided("exchangeType2") : Sided(type);

    protected override void OnDestroy()
    {
        hiding?.Dispose();
        base.OnDestroy();
    }
}
