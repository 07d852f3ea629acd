namespace Engine.Skeletons;

/// <summary>A named event a skeleton's animations may raise, with the values a key falls back to.</summary>
public sealed record EventData(string Name, int Int = 0, float Float = 0f, string String = "");
