using Battle.Interface;
using Engine;
using Engine.Rendering;

namespace BattleHarness;

/// <summary>A bare battle scene component: it runs the phase routines and has the battle components beneath it.</summary>
public sealed class TestBattleScene : Component, IBattleScene
{
    public Camera? StageCamera => null;
}
