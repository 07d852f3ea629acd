using Engine.Device;

namespace Orvik.Sound;

/// <summary>
/// The sound settings of the device options, kept in the preferences and saved at every change: sound on or off
/// ("IsPlaySoundKey", 1 or 0), the music volume ("BGMVolumeKey") and the effect volume ("SEVolumeKey"), 0 to 1.
/// </summary>
public sealed class SoundOptions
{
    public const string IsPlaySoundKey = "IsPlaySoundKey";
    public const string BGMVolumeKey = "BGMVolumeKey";
    public const string SEVolumeKey = "SEVolumeKey";
    public const float DefaultVolume = 0.5f;

    private readonly Preferences preferences;

    public SoundOptions(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        this.preferences = preferences;
    }

    public bool IsPlaySound
    {
        get => preferences.GetInt(IsPlaySoundKey) == 1;
        set => Save(() => preferences.SetInt(IsPlaySoundKey, value ? 1 : 0));
    }

    public float BGMVolume
    {
        get => preferences.GetFloat(BGMVolumeKey);
        set => Save(() => preferences.SetFloat(BGMVolumeKey, value));
    }

    public float SEVolume
    {
        get => preferences.GetFloat(SEVolumeKey);
        set => Save(() => preferences.SetFloat(SEVolumeKey, value));
    }

    /// <summary>Writes the settings never stored yet: sound on, both volumes 0.5.</summary>
    public void WriteMissingDefaults()
    {
        var changed = false;
        changed |= WriteMissing(IsPlaySoundKey, () => preferences.SetInt(IsPlaySoundKey, 1));
        changed |= WriteMissing(BGMVolumeKey, () => preferences.SetFloat(BGMVolumeKey, DefaultVolume));
        changed |= WriteMissing(SEVolumeKey, () => preferences.SetFloat(SEVolumeKey, DefaultVolume));
        if (changed)
        {
            preferences.Save();
        }
    }

    /// <summary>Gives the players their volumes: the stored ones with sound on, 0 with sound off.</summary>
    public void ApplyTo(BGMPlayer music, SoundPlayer effects)
    {
        ArgumentNullException.ThrowIfNull(music);
        ArgumentNullException.ThrowIfNull(effects);
        var on = IsPlaySound;
        music.Volume = on ? BGMVolume : 0f;
        effects.Volume = on ? SEVolume : 0f;
    }

    private bool WriteMissing(string key, Action write)
    {
        if (preferences.HasKey(key))
        {
            return false;
        }
        write();
        return true;
    }

    private void Save(Action write)
    {
        write();
        preferences.Save();
    }
}
