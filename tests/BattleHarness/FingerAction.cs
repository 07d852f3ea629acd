namespace BattleHarness;

/// <summary>The kinds of move a scripted finger makes on a marker.</summary>
public enum FingerAction
{
    None,
    Tap,
    Hold,
    Flick,
}
