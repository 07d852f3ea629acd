namespace Battle.Data;

/// <summary>The battle sounds readied before every battle.</summary>
public static class BattleSoundID
{
    /// <summary>A new list of the 36 sound ids, in their fixed order.</summary>
    public static List<string> GetBattleSoundIDs() =>
    [
        "jingle_2002_hajime", "jingle_2003_win", "jingle_2004_lose", "se_3062_great", "se_3063_good", "se_3034_fence_light",
        "se_3035_fence_heavy", "se_3036_kansei_s", "se_3037_daikansei_s", "se_3038_rush", "se_3039_stepup",
        "se_3040_hissatsu_timing", "se_3041_hissatsu_tap", "se_3042_hissatsu_aori", "se_3059_damageH", "se_3060_damageL",
        "se_3061_guard", "se_3064_concreteH", "se_3065_concreteL", "se_3066_down_wood", "se_3072_plate", "se_3073_glass",
        "se_3074_hissatsu", "se_3075_hissatsuB", "se_3076_crash", "se_3077_crash_win", "se_3078_crash_lose", "se_3114_draw",
        "se_3079_cutin1", "se_3080_cutin2", "se_3102_count", "se_3115_charge", "voice_901-01_c", "voice_901-02_c",
        "voice_902-01_b", "voice_902-02_b",
    ];
}
