using Engine;
using Orvik.SceneManagement;

namespace CommonUI.Stubs;

/// <summary>The stand-in of the versus screen: it keeps the match and the begun battle it was handed.</summary>
public sealed class StubPvpBattleLoadScene : Component, IScene<PVPBattleLoadSceneContext>, IStubScene
{
    public PVPBattleLoadSceneContext? Context { get; private set; }

    ISceneContext? IStubScene.Context => Context;

    public void Initialize(PVPBattleLoadSceneContext context) => Context = context;
}
