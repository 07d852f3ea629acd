using System.Collections;
using Common;
using Common.BattleResult;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Sound.Data;

namespace Result.Common;

/// <summary>
/// The title banner: win, great win or defeat by the winner's strength class, with its animation and sound. Its play
/// ends when the animation is over or when the screen is tapped.
/// </summary>
public sealed class TitleController : Component
{
    public const string WinBestAnimationName = "winAkkan_on";
    public const string WinNormalAnimationName = "winNormal_on";
    public const string LoseAnimationName = "loseNormal_on";

    [FileField] private Image titleImage = null!;
    [FileField] private List<Sprite> winSprites = [];
    [FileField] private List<Sprite> loseSprites = [];
    [FileField] private Animator animator = null!;

    private string animationName = string.Empty;
    private string soundName = string.Empty;
    private bool isEnd;

    public string AnimationName => animationName;

    public string SoundName => soundName;

    /// <summary>The banner's picture as the layout names it.</summary>
    public Sprite? LayoutSprite { get; private set; }

    public bool IsEnd => isEnd;

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var strength = data.Type == ResultType.QuickBattle ? WinnerHPType.Normal : data.TitleData.GetWinnerHPType();
        if (data.TitleData.IsWin)
        {
            LayoutSprite = Pick(winSprites, strength);
            (animationName, soundName) = strength == WinnerHPType.SuperHigh
                ? (WinBestAnimationName, SoundIDWork.SEResultBestWin)
                : (WinNormalAnimationName, SoundIDWork.SEResultWin);
        }
        else
        {
            // On a defeat the class describes the winner, the opponent.
            LayoutSprite = Pick(loseSprites, strength);
            (animationName, soundName) = (LoseAnimationName, SoundIDWork.SEResultLose);
        }
        titleImage.Sprite = ResultArt.Take(data.Assets, LayoutSprite);
        titleImage.GameObject.SetActive(false);
    }

    /// <summary>Shows the banner, plays its animation and sound, and ends with the animation or a skip.</summary>
    public IEnumerator Play()
    {
        isEnd = false;
        titleImage.GameObject.SetActive(true);
        IDisposable? watch = null;
        if (animator.HasState(animationName))
        {
            animator.Play(animationName);
            watch = animator.OnComplete(() => isEnd = true);
        }
        else
        {
            isEnd = true;
        }
        UISound.Play(soundName);
        try
        {
            while (!isEnd)
            {
                yield return null;
            }
        }
        finally
        {
            watch?.Dispose();
        }
    }

    /// <summary>Marks the title as over: its animation jumps to its end pose.</summary>
    public void OnSkip()
    {
        isEnd = true;
        if (animator.HasState(animationName))
        {
            animator.Play(animationName, 0, 1f);
        }
    }

    private static Sprite? Pick(List<Sprite> sprites, WinnerHPType strength)
    {
        var index = (int)strength;
        return sprites.Count == 0 ? null : sprites[index < sprites.Count ? index : 0];
    }
}
