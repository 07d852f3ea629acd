using Common;
using Engine.Device;
using Engine.UI;

namespace TapAdjust.Controller;

/// <summary>
/// The offset being edited on the tap-timing screen and the one last stored. Every change passes the clamp to
/// −50 … 50, so a saved value always lies within bounds; only <see cref="Save"/> writes the device option.
/// </summary>
public sealed class AdjustValueManager : IDisposable
{
    public const int MinValue = UtilityOption.TapSensibilityMin;
    public const int MaxValue = UtilityOption.TapSensibilityMax;

    private readonly UtilityOption option;

    /// <summary>Starts from the offset stored in <paramref name="preferences"/>, read within bounds.</summary>
    public AdjustValueManager(Preferences preferences)
    {
        option = new UtilityOption(preferences);
        AdjustingValue = SavedValue = option.GetTapSensibility();
    }

    /// <summary>Raised when <see cref="AdjustingValue"/> changes.</summary>
    public UIEvent OnChangeAdjustValue { get; } = new();

    public int AdjustingValue { get; private set; }

    public int SavedValue { get; private set; }

    public bool IsChanged => AdjustingValue != SavedValue;

    /// <summary>Takes the value clamped to −50 … 50; an unchanged result raises nothing.</summary>
    public void SetAdjustValue(int value)
    {
        var clamped = Math.Clamp(value, MinValue, MaxValue);
        if (clamped == AdjustingValue)
        {
            return;
        }
        AdjustingValue = clamped;
        OnChangeAdjustValue.Invoke();
    }

    /// <summary>Stores the edited value in the device options.</summary>
    public void Save()
    {
        SavedValue = AdjustingValue;
        option.SetTapSensibility(AdjustingValue);
    }

    public void Dispose() => OnChangeAdjustValue.RemoveAllListeners();
}
