namespace Battle.Data;

/// <summary>An effect code split into its kind (the hundreds) and the stat or rule it refers to (the last two digits).</summary>
public static class SkillEffectCode
{
    public static SkillParamType KindOf(int code) => (SkillParamType)(code / 100 * 100);

    public static ReferenceParamType ReferenceOf(int code) => (ReferenceParamType)(code % 100);
}
