namespace Present;

public enum PresentPickupKind
{
    /// <summary>The error goes to the application's error event.</summary>
    Failed,

    /// <summary>The present box is under maintenance.</summary>
    Maintenance,

    Received,

    /// <summary>Received what could be; the duplicate notice is shown first.</summary>
    ReceivedWithDuplicates,
}
