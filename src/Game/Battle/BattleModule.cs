using Common;
using Engine;
using Engine.Content;

namespace Battle;

/// <summary>The single-player battle: the battle scene and its four layer scenes.</summary>
public sealed class BattleModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add(new BattleScene.NextRulesHolder());

    public void RegisterScenes()
    {
        BattleScene.RegisterScene();
        foreach (var (scene, file) in BattleScenes.LayerFiles)
        {
            SceneFiles.RegisterOnce(scene, GameFiles.Path(file));
        }
    }
}
