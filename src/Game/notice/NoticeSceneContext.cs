using System.Collections;
using Engine.UI;
using Orvik.SceneManagement;

/// <summary>
/// The notice scene's context ("NoticeScene"), added over the screen that opens it and then only shown and hidden:
/// the opener fires <see cref="ActiveEvent"/> to show it, and reads <see cref="IsActive"/>.
/// </summary>
public sealed class NoticeSceneContext(bool isMyPage) : ISceneContext
{
    public const string SceneName = "NoticeScene";

    /// <summary>Opened by the home page (the title passes false).</summary>
    public bool IsMyPage { get; } = isMyPage;

    /// <summary>Fired by the opener to show the notices.</summary>
    public UIEvent ActiveEvent { get; } = new();

    /// <summary>Set by the notice scene while it shows.</summary>
    public bool Active { get; set; }

    public bool IsActive() => Active;

    public IEnumerator? Preload() => null;

    public void Dispose() => ActiveEvent.RemoveAllListeners();
}
