namespace Common.Tutorial;

/// <summary>The sounds a tutorial battle readies besides the battle's own: the lecture windows' opening and closing.</summary>
public static class TutorialBattleSounds
{
    public const string PopupOpen = "se_3004_popup_A";

    public const string PopupClose = "se_3005_popup_B";
}
