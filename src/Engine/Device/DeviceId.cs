using System.Globalization;

namespace Engine.Device;

/// <summary>
/// The id of this installation: a GUID created on first use and kept in the preferences under "deviceid", never
/// replaced once stored. A save that fails keeps it for this run only. It identifies the device to the server, so it is a credential: never log it.
/// </summary>
public static class DeviceId
{
    public const string Key = "deviceid";

    /// <summary>The stored id; on first use a new one, saved at once so every later run sees the same.</summary>
    public static string GetOrCreate(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        string id = preferences.GetOrAddString(
            Key, () => Guid.NewGuid().ToString("D", CultureInfo.InvariantCulture), out bool added);
        if (added)
        {
            try
            {
                preferences.Save();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The id serves this run; the folder that cannot be written is told to the player where it is used.
                Log.Warning($"[DeviceId] the new device id cannot be saved in \"{preferences.FilePath}\" ({e.GetType().Name}).");
            }
        }
        return id;
    }
}
