namespace Common;

/// <summary>Whose effect name the PVP battle log shows for a card.</summary>
public enum ActivateNameTargetType
{
    None = 0,
    Myself = 1,
    Opponent = 2,
}
