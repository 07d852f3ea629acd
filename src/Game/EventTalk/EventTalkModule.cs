/*
 * Joins the talk feature to the game in two separate steps, shared services and scene
 * registration.
 */
using Common;
using Engine;
using Navigation;

namespace EventTalk;

/// <summary>The talk scene and the fetching of its scripts.</summary>
public sealed class EventTalkModule : IGameModule
{
    /// <summary>
    /// Only the preload is added under an explicit interface type instead of its own class.
    /// </summary>
    public void AddServices(ServiceRegistry services)
    {
        services.Add(new TalkScriptSettings());
        services.Add(new TalkScriptFetcher());
        services.Add<IScenePreload<EventTalkSceneContext>>(new EventTalkScenePreload());
    }

    public void RegisterScenes() => EventTalkScene.RegisterScene();
}
