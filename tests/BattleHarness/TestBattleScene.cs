using Battle.Interface;
using Battle.Layers;
using Engine;

namespace BattleHarness;

/// <summary>A bare battle scene component: it runs the phase routines and has the battle components beneath it.</summary>
public sealed class TestBattleScene : Component, IBattleScene
{
    public StageLayer? Stage => null;

    public BehindUILayer? BehindUI => null;

    public SpineStageLayer? SpineStage => null;

    public UILayer? UI => null;
}
