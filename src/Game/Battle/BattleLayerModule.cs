using Common;
using Engine;
using Engine.Content;

namespace Battle;

/// <summary>The battle scene base every battle screen builds on: its four layer scenes and the next battle's rules.</summary>
public sealed class BattleLayerModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add(new NextBattleRules());

    public void RegisterScenes()
    {
        foreach (var (scene, file) in BattleScenes.LayerFiles)
        {
            SceneFiles.RegisterOnce(scene, GameFiles.Path(file));
        }
    }
}
