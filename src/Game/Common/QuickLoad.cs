using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;

namespace Common;

/// <summary>
/// The small loading overlay with a running character: each time it is shown it picks one of six runs at random and
/// puts the character where that run starts.
/// </summary>
public sealed class QuickLoad : Component
{
    public const string PrefabFile = "Common/QuickLoad.prefab.yaml";

    /// <summary>The character's x for the sixth run, whose figure is wider.</summary>
    public const float LorvantisPositionX = 230f;

    public const float StandardPositionX = 274f;

    public const int CharacterCount = 6;

    public Animator? CharacterAnimator { get; set; }

    public Transform? CharacterTransform { get; set; }

    public Transform? DotAnimationParent { get; set; }

    /// <summary>The template of the loading text with its dot animation, cloned under <see cref="DotAnimationParent"/>.</summary>
    public GameObject? LoadTextPrefab { get; set; }

    public GameObject? BackGroundObject { get; set; }

    /// <summary>The run chosen when the overlay was last shown, 1 to 6.</summary>
    public int Character { get; private set; }

    /// <summary>The animator state of a run: "LoadCharacter01" to "LoadCharacter06".</summary>
    public static string StateName(int character) => string.Format(CultureInfo.InvariantCulture, "LoadCharacter{0:00}", character);

    /// <summary>Draws one of the six runs and plays it on <paramref name="animator"/> from its start; returns its number.</summary>
    public static int PlayAtRandom(Animator? animator)
    {
        var character = World.Current.Random.Range(1, CharacterCount + 1);
        animator?.Play(StateName(character), 0, 0f);
        return character;
    }

    public void SetActive()
    {
        GameObject.SetActive(true);
        BackGroundObject?.SetActive(true);
    }

    public void SetBackGroundOFF() => BackGroundObject?.SetActive(false);

    public void SetDisable() => GameObject.SetActive(false);

    protected override void Awake()
    {
        if (LoadTextPrefab is not null && DotAnimationParent is not null)
        {
            var text = GameObject.Instantiate(LoadTextPrefab, DotAnimationParent, worldPositionStays: false);
            text.SetActive(true);
        }
    }

    protected override void OnEnable()
    {
        Character = PlayAtRandom(CharacterAnimator);
        if (CharacterTransform is not null)
        {
            var position = CharacterTransform.LocalPosition;
            var x = Character == CharacterCount ? LorvantisPositionX : StandardPositionX;
            CharacterTransform.LocalPosition = new Vector3(x, position.Y, position.Z);
        }
    }
}
