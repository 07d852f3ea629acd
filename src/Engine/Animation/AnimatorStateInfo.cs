namespace Engine.Animation;

/// <summary>
/// The current state of an animator's layer. <see cref="NormalizedTime"/> is the time in the state over its length:
/// 1 or more means a state has ended, and a looping state keeps counting (2.5 is half-way through its third pass).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, string Tag, float Length, bool Loop, float NormalizedTime)
{
    public bool IsName(string name) => Name == name;

    public bool IsTag(string tag) => Tag == tag;
}
