using Common;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace Result.Battle;

/// <summary>One mission row: its wording and its star, filled from the start (and looping) when cleared before.</summary>
public sealed class Mission : Component
{
    public const string loopName = "loop";

    [FileField] private Image starEmpty = null!;
    [FileField] private Image starFill = null!;
    [FileField] private Text missionText = null!;
    [FileField] private Animator fillEffect = null!;

    /// <summary>The filled star is shown.</summary>
    public bool IsCleared => starFill.GameObject.ActiveSelf;

    public string MissionText => missionText.Content;

    public string? StarState => fillEffect.GetCurrentAnimatorStateInfo(0).Name;

    /// <summary>The two stars as the loader holds them, in place of the layout's stand-ins.</summary>
    public void TakeArt(IAssetLoader? assets)
    {
        foreach (var star in (Image?[])[starEmpty, starFill])
        {
            star?.Sprite = ResultArt.Take(assets, star.Sprite);
        }
    }

    public void Initialize(bool isStarFilled, string mission)
    {
        starFill.GameObject.SetActive(isStarFilled);
        missionText.Content = mission;
        if (isStarFilled)
        {
            fillEffect.Play(loopName, 0, 0f);
        }
    }

    public void FillStar() => starFill.GameObject.SetActive(true);
}
