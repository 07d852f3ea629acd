using Engine;
using Engine.Animation;
using Engine.Content;

namespace Battle.UI;

/// <summary>
/// A part of the clash display on one side: an animator whose states end in "_Right" on the enemy's side and
/// "_Left" on the player's, hidden until it plays a state.
/// </summary>
public abstract class SidePart : Component
{
    [FileField] private Animator animator = null!;

    protected bool IsRight { get; private set; }

    public Animator? Animator => animator;

    /// <summary>Raised with every state the part plays, so what goes with the display can follow it.</summary>
    public event Action<string>? OnPlay;

    /// <summary>Keeps the side and hides the part.</summary>
    public virtual void Initialize(bool isRight)
    {
        IsRight = isRight;
        Hide();
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The state <paramref name="name"/> of this side: "name_Right" or "name_Left".</summary>
    protected string Sided(string name) => name + (IsRight ? "_Right" : "_Left");

    /// <summary>The state of a kind on this side, named by the kind in lower case ("on_Left"); the empty name for a value outside the kinds.</summary>
    protected string Sided<T>(T type)
        where T : struct, Enum => Enum.IsDefined(type) ? Sided(type.ToString().ToLowerInvariant()) : string.Empty;

    /// <summary>Shows the part and plays <paramref name="state"/> from its start.</summary>
    protected void ShowAndPlay(string state)
    {
        GameObject.SetActive(true);
        animator.Play(state, 0, 0f);
        OnPlay?.Invoke(state);
    }

    protected override void OnDestroy() => OnPlay = null;
}
