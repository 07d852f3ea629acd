using System.Collections;
using Orvik.SceneManagement;

/// <summary>The shop's context: window type 0 opens the premium-currency packs, 1 the goods; the shop is "ShopScene".</summary>
public sealed class ShopSceneContext(int type) : ISceneContext
{
    public const string SceneName = "ShopScene";

    /// <summary>The premium-currency packs.</summary>
    public const int KobanWindow = 0;

    /// <summary>The goods.</summary>
    public const int GoodsWindow = 1;

    public int WindowType { get; } = type;

    /// <summary>Whether the shop returns to the scenes named below instead of the home page.</summary>
    public bool IsSetBackScene { get; set; }

    public string BackSceneName01 { get; set; } = string.Empty;

    public string BackSceneName02 { get; set; } = string.Empty;

    /// <summary>The story position to return to; 0 is none.</summary>
    public int ChapterID { get; set; }

    public int StageID { get; set; }

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
