using Battle.Interface;

namespace Battle.Layers;

/// <summary>
/// The layers of the scene hosting a battle, asked of the host the battle rules hold: a host that draws the battle
/// has them; a bare host has none.
/// </summary>
public static class BattleSceneLayers
{
    extension(IBattleScene scene)
    {
        /// <summary>The stage layer with the battle camera; none on a bare host.</summary>
        public StageLayer? Stage => (scene as ILayeredBattleScene)?.Stage;

        /// <summary>The layer behind the interface; none on a bare host.</summary>
        public BehindUILayer? BehindUI => (scene as ILayeredBattleScene)?.BehindUI;

        /// <summary>The layer the fighters' skeletons are drawn on; none on a bare host.</summary>
        public SpineStageLayer? SpineStage => (scene as ILayeredBattleScene)?.SpineStage;

        /// <summary>The interface layer; none on a bare host.</summary>
        public UILayer? UI => (scene as ILayeredBattleScene)?.UI;
    }
}
