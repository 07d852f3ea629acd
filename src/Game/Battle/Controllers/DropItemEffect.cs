using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using R3;

namespace Battle.Controllers;

/// <summary>
/// The drop's picture: it pops out where it was set up ("drop"), then flies at constant speed to its icon in a third
/// of a second ("move") and hides, telling <see cref="OnEndMove"/>; meanwhile it shrinks.
/// </summary>
public sealed class DropItemEffect : Component
{
    public const string DropAnimationName = "drop";
    public const string MoveAnimationName = "move";

    /// <summary>Flights a second: the flight takes the inverse of this.</summary>
    public const float MoveSpeed = 3f;

    /// <summary>How much of its full size the picture loses a second while it shrinks.</summary>
    public const float ShrinkSpeed = 0.35f;

    [FileField] private Image image = null!;
    [FileField] private Animator animator = null!;

    private readonly CompositeDisposable running = [];

    /// <summary>The flight has ended and the picture hidden itself.</summary>
    public UIEvent OnEndMove { get; } = new();

    public Image? Image => image;

    public Animator? Animator => animator;

    /// <summary>Takes the picture and the starting point; hidden, at full size.</summary>
    public void Setup(Sprite? sprite, Vector3 startPos)
    {
        image.Sprite = sprite;
        Transform.Position = startPos;
        GameObject.SetActive(false);
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Shows the picture popping out, then flies it to <paramref name="endPos"/>.</summary>
    public void Play(Vector3 endPos)
    {
        GameObject.SetActive(true);
        animator.Play(DropAnimationName);
        animator.OnComplete(() => Move(endPos)).AddTo(running);
    }

    /// <summary>Flies to <paramref name="endPos"/> in a third of a second at constant speed, never past it on x or y.</summary>
    public void Move(Vector3 endPos)
    {
        var distance = endPos - Transform.Position;
        var remaining = distance;
        var rightward = distance.X > 0f;
        var upward = distance.Y > 0f;
        animator.Play(MoveAnimationName);
        IDisposable? flight = null;
        flight = Observable.EveryUpdate().Subscribe(_ =>
        {
            var step = distance * Time.DeltaTime * MoveSpeed;
            step.X = rightward ? MathF.Min(step.X, remaining.X) : MathF.Max(step.X, remaining.X);
            step.Y = upward ? MathF.Min(step.Y, remaining.Y) : MathF.Max(step.Y, remaining.Y);
            remaining -= step;
            Transform.Position += step;
            if (remaining.X == 0f && remaining.Y == 0f)
            {
                flight?.Dispose();
                GameObject.SetActive(false);
                OnEndMove.Invoke();
            }
        });
        flight.AddTo(running);
    }

    /// <summary>Shrinks a shown picture to <paramref name="endScaleRate"/> of its size, whether or not it is still shown.</summary>
    public void ChangeSmaller(float endScaleRate)
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }
        var endScale = Transform.LocalScale * endScaleRate;
        IDisposable? shrinking = null;
        shrinking = Observable.EveryUpdate().Subscribe(_ =>
        {
            Transform.LocalScale -= Vector3.One * Time.DeltaTime * ShrinkSpeed;
            if (Transform.LocalScale.X < endScale.X)
            {
                Transform.LocalScale = endScale;
                shrinking?.Dispose();
            }
        });
        shrinking.AddTo(running);
    }

    protected override void OnDestroy()
    {
        running.Dispose();
        OnEndMove.RemoveAllListeners();
        base.OnDestroy();
    }
}
