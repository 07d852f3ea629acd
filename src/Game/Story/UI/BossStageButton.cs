using Engine;
using Engine.Content;
using Engine.UI;
using Color = Engine.Color;

namespace Story.UI;

/// <summary>
/// The icon of a boss stage: the boss's picture lit or unlit on its background, stars, and while locked an
/// exclamation mark whose animation runs only on a page at full brightness.
/// </summary>
public sealed class BossStageButton : StageIcon
{
    [FileField] private RawImage onImage = null!;
    [FileField] private RawImage offImage = null!;
    [FileField] private RawImage animOnImage = null!;
    [FileField] private RawImage animOffImage = null!;
    [FileField] private Graphic bgOnImage = null!;
    [FileField] private Graphic bgOffImage = null!;
    [FileField] private Graphic offExclamation = null!;
    [FileField] private GameObject offExclamationAnimObj = null!;
    [FileField] private Graphic star1 = null!;
    [FileField] private Graphic star2 = null!;
    [FileField] private Graphic star3 = null!;
    [FileField] private Graphic starBaseImage = null!;
    [FileField] private RectTransform chainTransform = null!;
    [FileField] private Graphic chainImage = null!;

    public RawImage? OnImage => onImage;

    public RawImage? OffImage => offImage;

    public Graphic? BGOffImage => bgOffImage;

    public Graphic? OffExclamation => offExclamation;

    public GameObject? OffExclamationAnimObj => offExclamationAnimObj;

    public void SetUp(StoryScene scene, bool open, int stars, string iconName)
    {
        ArgumentNullException.ThrowIfNull(scene);
        IsOpen = open;
        var lit = scene.GetCharacterIconOn(iconName);
        var unlit = scene.GetCharacterIconOff(iconName);
        onImage.Texture = lit;
        animOnImage.Texture = lit;
        offImage.Texture = unlit;
        animOffImage.Texture = unlit;
        onImage.GameObject.SetActive(open);
        bgOnImage.GameObject.SetActive(open);
        offImage.GameObject.SetActive(!open);
        bgOffImage.GameObject.SetActive(!open);
        offExclamation.GameObject.SetActive(!open);
        if (open)
        {
            ShowStars(stars, star1, star2, star3);
        }
        else
        {
            SetExclamationAnimation();
        }
    }

    public RectTransform? GetChainTransform() => chainTransform;

    public override void SetColor(Color color)
    {
        Tint(color, onImage, offImage, bgOnImage, bgOffImage, offExclamation, chainImage, star1, star2, star3, starBaseImage);
        SetExclamationAnimation();
    }

    /// <summary>The mark moves only while it is drawn at full red, so a dimmed page stops it.</summary>
    private void SetExclamationAnimation() => offExclamationAnimObj.SetActive(offExclamation is { Color.R: >= 1f });
}
