namespace Engine.Services;

/// <summary>A notice the device is to show at a moment, under its number.</summary>
public sealed record LocalNotice(int Number, DateTimeOffset At, string Message);
