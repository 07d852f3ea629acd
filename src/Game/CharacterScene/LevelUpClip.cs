using Engine;
using Engine.Animation;
using Engine.Content;

namespace CharacterScene;

/// <summary>Chains the level-up clip's states: an event at the end of the effect plays the held state that follows it.</summary>
public sealed class LevelUpClip : Component
{
    [FileField] private string next = ResultLevelUpViewer.LoopTag;

    /// <summary>Called by the effect state's last event.</summary>
    public void PlayNext() => GetComponent<Animator>()?.Play(next);
}
