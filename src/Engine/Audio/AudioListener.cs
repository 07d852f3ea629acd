namespace Engine.Audio;

/// <summary>The ears of the scene. <see cref="Volume"/> is the master volume of everything the world plays.</summary>
public sealed class AudioListener : Component
{
    /// <summary>0 to 1; other values are clamped.</summary>
    public static float Volume
    {
        get => World.Current.Audio.MasterVolume;
        set => World.Current.Audio.MasterVolume = value;
    }

    /// <summary>True when an audio device plays the world's sound; false when it runs silent (headless, or no device).</summary>
    public static bool IsDeviceOpen => World.Current.Audio.IsDeviceOpen;
}
