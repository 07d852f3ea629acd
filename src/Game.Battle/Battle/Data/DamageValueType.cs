namespace Battle.Data;

/// <summary>The style of a damage number.</summary>
public enum DamageValueType
{
    Light = 0,
    SlipDamage = 1,
}
