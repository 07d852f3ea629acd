using Battle.Controllers;
using Battle.Interface;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Battle.UI;

/// <summary>
/// The counter of a rush's taps: every tap of either side's rush shows the count so far in green digits under the
/// rush caption and pops it, a new tap restarting the pop; the counter hides once the last pop has played. Attack
/// chains count in red with a plus sign and their own caption.
/// </summary>
public sealed class ChainCountDirector : BattleComponent
{
    public const string AnimationName = "ChainCountTextEffect";

    /// <summary>The largest count the counter shows.</summary>
    public const int CountMax = 999;

    [FileField] private Animator animator = null!;
    [FileField] private Image hitTextImage = null!;
    [FileField] private Image plusImage = null!;
    [FileField] private NumberUI numberUI = null!;
    [FileField] private List<Sprite> hitTextResources = [];

    private IDisposable? completion;

    /// <summary>The counter is showing.</summary>
    public bool IsShown => animator.GameObject.ActiveSelf == true;

    public NumberUI? Numbers => numberUI;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        animator.GameObject.SetActive(false);
        numberUI.Initialize();
        numberUI.SetPlaceType(NumberUI.PlaceType.Left);
        numberUI.SetScale(0.8f);
        manager.Phase.AddObserver<IRushPhase>(RushPhaseObserver);
    }

    /// <summary>Shows a count of 1 or more, at most <see cref="CountMax"/>, and pops it from the start.</summary>
    public void PlayChainCount(int countValue, ChainCountType type)
    {
        if (countValue < 1)
        {
            return;
        }
        numberUI.DestoryNumbers();
        var isRush = type == ChainCountType.Rush;
        numberUI.SpawnNumbers(Math.Min(countValue, CountMax), isRush ? NumberUI.ColorType.Green : NumberUI.ColorType.Red, NumberUI.OutlineColorType.None);
        var caption = isRush ? 1 : 0;
        if (caption < hitTextResources.Count)
        {
            hitTextImage.Sprite = hitTextResources[caption];
        }
        plusImage.GameObject.SetActive(!isRush);
        animator.GameObject.SetActive(true);
        animator.Play(AnimationName, 0, 0f);
        completion?.Dispose();
        completion = animator.OnComplete(() => animator.GameObject.SetActive(false), 0);
    }

    private void RushPhaseObserver(IRushPhase phase) => phase.OnTap.AddListener(() => PlayChainCount(phase.Data.TapCount, ChainCountType.Rush));

    protected override void OnDestroy()
    {
        completion?.Dispose();
        base.OnDestroy();
    }
}
