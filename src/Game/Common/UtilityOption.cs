using Battle.Data;
using Engine.Device;
using Orvik.Sound;

namespace Common;

/// <summary>
/// The device options, a view over the world's preferences, which stay the one source of truth: every
/// getter reads them and every setter writes them at once. The switches are 0 (off) or 1 (on) and their setters ignore
/// anything else; a key never stored reads as 0 until <see cref="Initialize"/> has written the defaults. The sound
/// keys are those of <see cref="SoundOptions"/>, which the title applies to the players.
/// </summary>
public sealed class UtilityOption
{
    public const string CutInKey = "CutInKey";
    public const string PushInfoKey = "PushInfoKey";
    public const string PushBoxKey = "PushBoxKey";
    public const string PushStaminaKey = "PushStaminaKey";
    public const string BattleEffectKey = "BattleEffectKey";
    public const string TapSensibilityKey = "TapSensibilityKey";
    public const string IsPlaySoundKey = SoundOptions.IsPlaySoundKey;
    public const string BGMVolumeKey = SoundOptions.BGMVolumeKey;
    public const string SEVolumeKey = SoundOptions.SEVolumeKey;

    /// <summary>The tap-timing offset a battle reads stays within these bounds, whatever the store holds.</summary>
    public const int TapSensibilityMin = -50;
    public const int TapSensibilityMax = 50;

    private readonly Preferences preferences;
    private readonly SoundOptions sound;

    /// <summary>The options over <paramref name="preferences"/>, the device's.</summary>
    public UtilityOption(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        this.preferences = preferences;
        sound = new SoundOptions(preferences);
    }

    /// <summary>Copies the switches and the tap offset a battle reads into <paramref name="option"/>.</summary>
    public void CopyTo(OptionData option)
    {
        ArgumentNullException.ThrowIfNull(option);
        option.IsCutinActive = GetCutIn() == 1;
        option.IsEffectActive = GetBattleEffect() == 1;
        option.TapTiming = GetTapSensibility();
    }

    /// <summary>Writes each missing key with its default; creating the news-push key tells the push service that news pushes are on.</summary>
    public void Initialize()
    {
        preferences.AddInt(CutInKey, 1);
        if (preferences.AddInt(PushInfoKey, 1))
        {
            NotificationManager.SetNotificationOption(true);
        }
        preferences.AddInt(PushBoxKey, 1);
        preferences.AddInt(PushStaminaKey, 1);
        preferences.AddInt(BattleEffectKey, 1);
        preferences.AddInt(TapSensibilityKey, 0);
        preferences.Save();
        sound.WriteMissingDefaults();
    }

    public void SetCutIn(int value) => SetSwitch(CutInKey, value);

    public void SetPushInfo(int value)
    {
        if (SetSwitch(PushInfoKey, value))
        {
            NotificationManager.SetNotificationOption(value == 1);
        }
    }

    public void SetPushBox(int value) => SetSwitch(PushBoxKey, value);

    public void SetPushStamina(int value) => SetSwitch(PushStaminaKey, value);

    public void SetBattleEffect(int value) => SetSwitch(BattleEffectKey, value);

    public void SetIsPlaySound(int value) => SetSwitch(IsPlaySoundKey, value);

    /// <summary>Stored as given; <see cref="GetTapSensibility"/> keeps what a battle reads within bounds.</summary>
    public void SetTapSensibility(int value) => Write(() => preferences.SetInt(TapSensibilityKey, value));

    public void SetBGMVolume(float value) => sound.BGMVolume = value;

    public void SetSEVolume(float value) => sound.SEVolume = value;

    public int GetCutIn() => preferences.GetInt(CutInKey);

    public int GetPushInfo() => preferences.GetInt(PushInfoKey);

    public int GetPushBox() => preferences.GetInt(PushBoxKey);

    public int GetPushStamina() => preferences.GetInt(PushStaminaKey);

    public int GetBattleEffect() => preferences.GetInt(BattleEffectKey);

    /// <summary>The stored offset within −50 … 50: a value written by hand or by an older build cannot push a battle's timing further.</summary>
    public int GetTapSensibility() => Math.Clamp(preferences.GetInt(TapSensibilityKey), TapSensibilityMin, TapSensibilityMax);

    public int GetIsPlaySound() => preferences.GetInt(IsPlaySoundKey);

    public float GetBGMVolume() => sound.BGMVolume;

    public float GetSEVolume() => sound.SEVolume;

    private bool SetSwitch(string key, int value)
    {
        if (value is not (0 or 1))
        {
            return false;
        }
        Write(() => preferences.SetInt(key, value));
        return true;
    }

    private void Write(Action write)
    {
        write();
        preferences.Save();
    }
}
