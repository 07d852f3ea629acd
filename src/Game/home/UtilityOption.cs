using Engine;
using Engine.Device;

/// <summary>
/// The device options, one object per world over the world's preferences. So far the two notice switches: a value
/// never stored reads as 0, off; any other value switches the notice on.
/// </summary>
public sealed class UtilityOption
{
    public const string PushStaminaKey = "PushStaminaKey";
    public const string PushBoxKey = "PushBoxKey";

    private readonly Preferences preferences;

    private UtilityOption(Preferences preferences) => this.preferences = preferences;

    public static UtilityOption GetInstance() =>
        World.Current.Registry.GetOrAdd(() => new UtilityOption(World.Current.Registry.Get<Preferences>()));

    public int GetPushStamina() => preferences.GetInt(PushStaminaKey);

    public int GetPushBox() => preferences.GetInt(PushBoxKey);
}
