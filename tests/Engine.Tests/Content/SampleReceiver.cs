namespace Engine.Tests.Content;

/// <summary>Records the animation events it receives.</summary>
public sealed class SampleReceiver : Component
{
    public List<string> Calls { get; } = [];

    public void OnHit() => Calls.Add($"OnHit@{Time.FrameCount}");

    public void OnSound(int id) => Calls.Add($"OnSound({id})@{Time.FrameCount}");

    private void OnText(string text) => Calls.Add($"OnText({text})@{Time.FrameCount}");
}
