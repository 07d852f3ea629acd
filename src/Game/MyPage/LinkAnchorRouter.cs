using Engine;
using Navigation;
using Orvik.SceneManagement;

namespace MyPage;

/// <summary>Turns a link anchor of a page, banner or advice into a change of screen through the loading screen.</summary>
public static class LinkAnchorRouter
{
    private const string NoDestination = "GoNextSceneController.GoNextScene() 次の飛び先は定義されていません:";

    /// <summary>Goes where the anchor leads; an unknown anchor, one without a destination, or none at all is logged and leads home.</summary>
    public static void Go(string? sequence, int param)
    {
        var load = new LoadSceneContext();
        if (!LinkAnchorTable.TrySetDestination(load, LinkAnchor.Parse(sequence, param)))
        {
            Log.Warning(NoDestination + sequence);
            load.SetNextScene(MypageSceneContext.SceneName, new MypageSceneContext());
        }
        SceneController.ChangeScene(SceneRoutes.LoadSceneName, load);
    }
}
