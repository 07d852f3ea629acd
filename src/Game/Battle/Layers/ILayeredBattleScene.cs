using Battle.Interface;
using Engine.Rendering;

namespace Battle.Layers;

/// <summary>A battle host that draws the battle: the four layers it finds beneath it.</summary>
public interface ILayeredBattleScene : IBattleScene
{
    /// <summary>The stage layer with the battle camera.</summary>
    StageLayer? Stage { get; }

    /// <summary>The layer behind the interface.</summary>
    BehindUILayer? BehindUI { get; }

    /// <summary>The layer the fighters' skeletons are drawn on.</summary>
    SpineStageLayer? SpineStage { get; }

    /// <summary>The interface layer.</summary>
    UILayer? UI { get; }

    /// <summary>The stage layer's battle camera rig's main camera.</summary>
    Camera? IBattleScene.StageCamera => Stage?.QuartetCamera?.Origin;
}
