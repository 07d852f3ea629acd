namespace Battle.Controllers;

/// <summary>The animations played at a fighter's feet, by the speed change they show.</summary>
public enum BuffFootEffectType
{
    SpdUP = 0,
    SpdDown = 1,
}
