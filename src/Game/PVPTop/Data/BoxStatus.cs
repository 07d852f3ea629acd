namespace PVPTop.Data;

/// <summary>The state of one treasure-box slot.</summary>
public enum BoxStatus
{
    /// <summary>A box whose unlock has not been started.</summary>
    Close = 0,

    /// <summary>The unlock has been started; the slot counts down to the unlock date.</summary>
    OpenLock = 1,

    /// <summary>The unlock date has passed; a tap opens the box.</summary>
    Open = 2,

    /// <summary>An empty slot, and a slot whose box is being opened.</summary>
    None = 3,
}
