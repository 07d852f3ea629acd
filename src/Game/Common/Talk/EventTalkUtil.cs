using System.Diagnostics.CodeAnalysis;
using Engine;
using Engine.Animation;

namespace Common.Talk;

/// <summary>
/// Small operations shared by the talk engine, some also by other screens: the typed reading of command options, the
/// scripts' 0-255 colours, the message lookup, a child search by name, animator operations, the sound id operations
/// and the character words that mark a fighter's voice.
/// </summary>
public static class EventTalkUtil
{
    /// <summary>The words whose presence marks a sound id as a fighter's voice or sound, loaded from the battle sounds.</summary>
    public static IReadOnlyList<string> CharactorNameTable { get; } = ["vorn", "tessaldo", "galrec", "pilmo", "mott", "lorvantis", "kadmiru"];

    /// <summary>Whether the text contains one of <see cref="CharactorNameTable"/>, case included.</summary>
    public static bool IsContainCharactorName(string? text) =>
        !string.IsNullOrEmpty(text) && CharactorNameTable.Any(word => text.Contains(word, StringComparison.Ordinal));

    /// <summary>The music id, or with <paramref name="nameOnly"/> the part after its last "/".</summary>
    [return: NotNullIfNotNull(nameof(id))]
    public static string? GetBGMId(string? id, bool nameOnly) => NamePart(id, nameOnly);

    /// <summary>The sound id, or with <paramref name="nameOnly"/> the part after its last "/".</summary>
    [return: NotNullIfNotNull(nameof(id))]
    public static string? GetSEId(string? id, bool nameOnly) => NamePart(id, nameOnly);

    public static float GetTimeMStoDeltaTime(float milliseconds) => milliseconds / 1000f;

    /// <summary>The sine of an angle in degrees.</summary>
    public static float SinDeg(float degrees) => MathF.Sin(degrees * 0.017453292f);

    /// <summary>
    /// A script colour: three channels 0 to 255 and a fourth value counting transparency, so (0, 0, 0, 0) is opaque
    /// black. Each of r, g, b and 255 − a is cut to a whole number, fraction dropped, and kept as one byte (modulo 256).
    /// </summary>
    public static Color Color255(float r, float g, float b, float a) => Color.FromBytes(Byte(r), Byte(g), Byte(b), Byte(255f - a));

    /// <summary>The message of a key, blanks around the key ignored; null for no key or a key the table lacks.</summary>
    public static string? GetDicValue(IReadOnlyDictionary<string, string>? messages, string? key) =>
        key is not null && messages is not null && messages.TryGetValue(key.Trim(), out var value) ? value : null;

    /// <summary>
    /// The first object named <paramref name="name"/> below <paramref name="parent"/>: the direct children in order
    /// first, then below each child in turn, so a child wins over a grandchild of an earlier child.
    /// </summary>
    public static GameObject? FindChild(GameObject? parent, string name)
    {
        if (parent is null)
        {
            return null;
        }
        var children = parent.Transform.Children;
        return children.FirstOrDefault(child => child.GameObject.Name == name)?.GameObject
            ?? children.Select(child => FindChild(child.GameObject, name)).FirstOrDefault(found => found is not null);
    }

    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject is not null)
        {
            GameObject.Destroy(gameObject);
        }
    }

    /// <summary>
    /// Plays a state unless it is the one already playing on layer 0, so a running state is not restarted; with
    /// <paramref name="capitalise"/> the state's first letter is upper case. A state the animator lacks is logged.
    /// </summary>
    public static void PlayAnim(Animator? animator, string name, bool capitalise)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (animator is null)
        {
            return;
        }
        var state = capitalise && name.Length > 0 ? char.ToUpperInvariant(name[0]) + name[1..] : name;
        if (!ExistsAnimClip(animator, state))
        {
            Log.Warning($"[EventTalkScene] ERROR : {animator.GameObject.Name}に、[{name}]のアニメーションはありません");
            return;
        }
        if (animator.GetCurrentAnimatorStateInfo(0).IsName(state))
        {
            return;
        }
        animator.Play(state);
    }

    public static bool ExistsAnimClip(Animator? animator, string? name) => animator is not null && name is not null && animator.HasState(name);

    /// <summary>
    /// Whether the animation has ended on a layer: true when another state than <paramref name="name"/> plays, else
    /// when the current state has played once through (a looping state counts as ended after its first pass).
    /// </summary>
    public static bool IsAnimEnd(Animator animator, string? name, int layer)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var current = animator.GetCurrentAnimatorStateInfo(layer);
        return (!string.IsNullOrEmpty(name) && !current.IsName(name)) || current.NormalizedTime >= 1f;
    }

    /// <summary>"front" (or no place) draws the object over its siblings; any other text behind them.</summary>
    public static void PlaceFrontOrBack(GameObject obj, string? place)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (place is null || string.Equals(place, "front", StringComparison.Ordinal))
        {
            obj.Transform.SetAsLastSibling();
        }
        else
        {
            obj.Transform.SetAsFirstSibling();
        }
    }

    /// <summary>The whole number of an option; no value without the command or the option (0 for a text option).</summary>
    public static int? GetOptionsInt(TalkData? data, int index) => Option(data, index)?.OptionValueInt;

    /// <summary>The number of an option; no value without the command or the option (0 for a text option).</summary>
    public static float? GetOptionsFloat(TalkData? data, int index) => Option(data, index)?.OptionValueFloat;

    /// <summary>The text of an option, blanks trimmed; null without the option or its text (every number has none).</summary>
    public static string? GetOptionsString(TalkData? data, int index) =>
        Option(data, index)?.OptionValueString is { Length: > 0 } text ? text.Trim() : null;

    /// <summary>
    /// The member an option names, case ignored; false and the zero member without the option or its text, or when the
    /// text names no member. A number is never read as a member.
    /// </summary>
    public static bool GetOptionsEnum<T>(TalkData? data, int index, out T value) where T : struct, Enum
    {
        if (Option(data, index)?.OptionValueString is { } text)
        {
            return EnumTryParse(text, out value);
        }
        value = default;
        return false;
    }

    /// <summary>The member named by <paramref name="text"/>, case ignored.</summary>
    public static bool EnumTryParse<T>(string? text, out T value) where T : struct, Enum => EnumTryParse(text, true, out value);

    /// <summary>The member named by <paramref name="text"/>; false and the zero member when it names none (a number, a list or an unknown name).</summary>
    public static bool EnumTryParse<T>(string? text, bool ignoreCase, out T value) where T : struct, Enum
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var name = text is null ? null : Enum.GetNames<T>().FirstOrDefault(member => string.Equals(member, text, comparison));
        value = name is null ? default : Enum.Parse<T>(name);
        return name is not null;
    }

    private static TalkDataOption? Option(TalkData? data, int index) =>
        data is not null && index >= 0 && index < data.Options.Count ? data.Options[index] : null;

    private static string? NamePart(string? id, bool nameOnly) =>
        nameOnly && id is not null && id.LastIndexOf('/') is var slash and >= 0 ? id[(slash + 1)..] : id;

    private static byte Byte(float value) => unchecked((byte)(int)value);
}
