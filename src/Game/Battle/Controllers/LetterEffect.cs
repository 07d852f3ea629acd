using Engine;
using Engine.Animation;
using Engine.Content;

namespace Battle.Controllers;

/// <summary>
/// A drawn sound word over a blow, one of five picked at random (or of two on a cut-in); it hides itself when played.
/// The pick comes from the world's random source, the presentation's, never the battle rules'.
/// </summary>
public sealed class LetterEffect : PooledEffect
{
    /// <summary>The words of the blows, as animator states.</summary>
    public static readonly IReadOnlyList<string> LetterEffectNames =
        ["OnomatopeEffect01", "OnomatopeEffect02", "OnomatopeEffect03", "OnomatopeEffect04", "OnomatopeEffect05"];

    /// <summary>The words of the skill cut-ins.</summary>
    public static readonly IReadOnlyList<string> LetterEffectOnCutinNames = ["Onomatope_Cutin01", "Onomatope_Cutin02"];

    [FileField] private Animator letter = null!;

    public Animator? Letter => letter;

    public void Initialize() => GameObject.SetActive(false);

    /// <summary>Plays one of the blows' words.</summary>
    public void Play() => PlayOneOf(LetterEffectNames);

    /// <summary>Plays one of the cut-ins' words.</summary>
    public void PlayOnCutin() => PlayOneOf(LetterEffectOnCutinNames);

    private void PlayOneOf(IReadOnlyList<string> names)
    {
        GameObject.SetActive(true);
        letter.GameObject.SetActive(true);
        letter.Play(names[World.Current.Random.Range(0, names.Count)], 0, 0f);
        HideAtEnd(letter);
    }
}
