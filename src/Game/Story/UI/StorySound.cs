using Orvik.Sound;

namespace Story.UI;

/// <summary>The map's effects on the sound manager's effect player; silent while no sound manager runs.</summary>
public sealed class StorySound : IStorySound
{
    private static SoundPlayer? Player => SoundManager.Current is { IsDestroyed: false } sound ? sound.SEPlayer : null;

    public bool IsPlaying(string id) => Player?.IsNowPlay(id) ?? false;

    public void PlayOne(string id) => Player?.PlayOne(id);

    public void Stop(string id) => Player?.Stop(id);

    public void FadeOut(string id, float seconds) => Player?.StopFadeOut(id, seconds);
}
