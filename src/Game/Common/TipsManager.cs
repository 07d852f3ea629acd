using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Common;

/// <summary>One tip of the loading screen, drawn at random from the tips of scene type 1.</summary>
public sealed class TipsManager : Component
{
    [FileField] private Text title = null!;
    [FileField] private Text text = null!;

    public void Initialize()
    {
        var tips = TipsMaster.OfSceneType(TipsMaster.SceneLoading).ToList();
        if (tips.Count == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        var tip = tips.AtRandom();
        title.Content = tip.TipsTitle;
        text.Content = tip.TipsText;
    }
}
