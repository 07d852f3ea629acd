namespace Battle.Data;

/// <summary>One damage number to be shown.</summary>
public sealed class DamageValueEffectParams
{
    /// <summary>The number shown; slip damage shows the negated slip total.</summary>
    public int Value { get; set; }

    /// <summary>The number belongs to the fighter on the right, the enemy.</summary>
    public bool IsRight { get; set; }

    /// <summary>Shown in the upper position, as hit damage is; slip damage is not.</summary>
    public bool IsUpper { get; set; }

    public DamageValueType Type { get; set; }
}
