namespace Engine.Animation;

/// <summary>
/// A call of <see cref="Method"/> on the components of the animator's object when the state passes <see cref="Time"/>
/// (seconds into the state): with no argument, with <see cref="Int"/>, or with <see cref="String"/>. Fires once per pass.
/// </summary>
public sealed class AnimationEvent
{
    public float Time { get; init; }

    public string Method { get; init; } = "";

    public int? Int { get; init; }

    public string? String { get; init; }

    internal object?[] Arguments => Int is { } number ? [number] : String is { } text ? [text] : [];

    internal Type[] ParameterTypes => Int is not null ? [typeof(int)] : String is not null ? [typeof(string)] : [];

    internal string Signature => $"{Method}({(Int is not null ? "int" : String is not null ? "string" : "")})";
}
