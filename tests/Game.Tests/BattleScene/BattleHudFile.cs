using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene;

/// <summary>The battle's HUD file laid on a canvas under a headless battle's scene, shown, its parts not yet initialised.</summary>
internal static class BattleHudFile
{
    public static GameObject Place(BattleRig battle)
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.Transform.SetParent(battle.Scene.Transform);
        using var template = Prefab.Load(GameFiles.Path("Battle/UI/BattleHud.prefab.yaml"));
        var hud = template.Instantiate(canvas.Transform);
        hud.SetActive(true);
        return hud;
    }

    /// <summary>The HUD's part of type <typeparamref name="T"/>, hidden or not.</summary>
    public static T Part<T>(BattleRig battle)
        where T : Component => Place(battle).GetComponentInChildren<T>(includeInactive: true)!;
}
