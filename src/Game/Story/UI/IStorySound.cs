namespace Story.UI;

/// <summary>The effects the chapter map plays: its slide loop and stop sound, which it starts, keeps alive and fades.</summary>
public interface IStorySound
{
    bool IsPlaying(string id);

    /// <summary>Plays the effect, restarting it when it plays already.</summary>
    void PlayOne(string id);

    void Stop(string id);

    void FadeOut(string id, float seconds);
}
