using Engine;
using Orvik.SceneManagement;

namespace BattleHarness.Stubs;

/// <summary>The scene component of a stand-in screen: it keeps the context it was opened with, for the test to read.</summary>
public sealed class StubScene<TContext> : Component, IScene<TContext>, IStubScene
    where TContext : class, ISceneContext
{
    public TContext? Context { get; private set; }

    ISceneContext? IStubScene.Context => Context;

    public void Initialize(TContext context) => Context = context;
}
