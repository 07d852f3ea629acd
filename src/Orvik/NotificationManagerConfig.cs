using Engine;

/// <summary>The push service's identifiers, set on the boot scene (keys applicationId, credentialId, senderId) and handed to <see cref="NotificationManager.Initialize"/>.</summary>
public sealed class NotificationManagerConfig : Component
{
    public string ApplicationId { get; set; } = string.Empty;

    public string CredentialId { get; set; } = string.Empty;

    public string SenderId { get; set; } = string.Empty;
}
