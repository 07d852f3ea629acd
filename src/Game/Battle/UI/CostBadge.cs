using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Battle.UI;

/// <summary>A badge of the clash display showing by how much a status moved a side's cost; it plays only when it has a change to show.</summary>
public abstract partial class CostBadge : SidePart
{
    [FileField] private Image numberImage = null!;
    [FileField] private List<Sprite> numberSprites = [];

    public bool IsActive { get; set; }

    public Image? NumberImage => numberImage;

    public override void Initialize(bool isRight)
    {
        base.Initialize(isRight);
        IsActive = false;
    }

    /// <summary>Hides the badge, shows the change and is active when there is one of its direction.</summary>
    public void Setup(int number)
    {
        Hide();
        SetNumber(number);
        IsActive = Counts(number);
    }

    public void SetNumber(int number) => numberImage.Sprite = NumberSprites.Of(numberSprites, Magnitude(number));

    public void Play(AnimationType type)
    {
        if (!IsActive)
        {
            return;
        }
        ShowAndPlay(Sided(type));
    }

    /// <summary>Whether the number is a change of this badge's direction.</summary>
    protected abstract bool Counts(int number);

    /// <summary>The number to show: the change's size in this badge's direction, negative otherwise (the first sprite).</summary>
    protected abstract int Magnitude(int number);
}
