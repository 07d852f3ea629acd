using System.Numerics;
using Battle.Controllers;
using Engine;
using Engine.Animation;

namespace TutorialBattle.UI;

/// <summary>
/// The animated tap hint laid on a lecture marker: its "Tap" animation presses at two thirds of a second as authored,
/// played faster or slower so that the press falls on the marker's ideal moment; "Release" lets a long tap go.
/// </summary>
public sealed class BattleTapAttention : Component
{
    public const string TapAnimationName = "Tap";
    public const string ReleaseAnimationName = "Release";

    /// <summary>Seconds from the start of the authored "Tap" animation to its press.</summary>
    public const float PreImpactTime = 2f / 3f;

    private IDisposable? hiding;

    /// <summary>Plays the two states, set in the scene.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The animation speed that puts the press <paramref name="leadTime"/> seconds after the start; 1 for no lead time.</summary>
    public static float SpeedFor(float leadTime) => leadTime > 0f && float.IsFinite(leadTime) ? PreImpactTime / leadTime : 1f;

    /// <summary>Times the hint to the player's markers: the press falls the player's lead time after each start.</summary>
    public void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (Animator is { } animator)
        {
            animator.Speed = SpeedFor(manager.Env.Player.Params.MarkerBefore);
        }
    }

    /// <summary>Moves the hint to a world x and y, keeping its depth.</summary>
    public void SetPosition(float x, float y) => Transform.Position = new Vector3(x, y, Transform.Position.Z);

    /// <summary>Shows the hint and plays "Tap" from its start; hidden again when it has played out, if asked.</summary>
    public void PlayTapAnimation(bool isOffAtEnd)
    {
        hiding?.Dispose();
        hiding = null;
        GameObject.SetActive(true);
        if (Animator is not { } animator)
        {
            return;
        }
        animator.Play(TapAnimationName, 0, 0f);
        if (isOffAtEnd)
        {
            hiding = animator.OnComplete(() => GameObject.SetActive(false));
        }
    }

    public void PlayReleaseAnimation() => Animator?.Play(ReleaseAnimationName, 0, 0f);

    /// <summary>Hides the hint, cancelling a pending hide.</summary>
    public void Hide()
    {
        hiding?.Dispose();
        hiding = null;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => hiding?.Dispose();
}
