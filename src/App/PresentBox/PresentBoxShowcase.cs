using System.Collections;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Navigation;

namespace App.PresentBox;

/// <summary>
/// The present box against the game server of the settings (a stand-in server, GAME_SERVER_ROOT), until the boot road
/// leads there: signs a new player in on this device, loads the master data, the player's record and items, readies
/// the art and sounds, and opens the box through the loading screen. Opened with "--scene PresentBox".
/// </summary>
public sealed class PresentBoxShowcase : Component
{
    public const string SceneName = "PresentBox";

    private Text? status;

    public static void Build(Scene scene)
    {
        var (root, label) = ShowcaseSignIn.CreateScreen(SceneName);
        root.AddComponent<PresentBoxShowcase>().status = label;
    }

    protected override void Start() => StartCoroutine(SignInAndOpen());

    private IEnumerator SignInAndOpen()
    {
        var signIn = new ShowcaseSignIn();
        yield return signIn.Run(nameof(PresentBox), text => status?.Content = text);
        if (signIn.Failure is null)
        {
            SceneRoutes.ThroughLoading(PresentBoxSceneContext.SceneName, new PresentBoxSceneContext());
        }
    }
}
