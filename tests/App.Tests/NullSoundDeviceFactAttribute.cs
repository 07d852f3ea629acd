namespace App.Tests;

/// <summary>
/// A window test that gives the app a sound device which plays into nothing (ALSA's null device, through a
/// configuration of its own): skipped without a display or without ALSA's configuration files.
/// </summary>
public sealed class NullSoundDeviceFactAttribute : FactAttribute
{
    public const string AlsaConfiguration = "/usr/share/alsa/alsa.conf";

    public NullSoundDeviceFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs a display: run under xvfb-run";
        }
        else if (!File.Exists(AlsaConfiguration))
        {
            Skip = $"needs ALSA's configuration ({AlsaConfiguration}) for a null sound device";
        }
    }
}
