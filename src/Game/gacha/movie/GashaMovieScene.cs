using Common;
using Engine;
using Engine.Content;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;

namespace GashaMovie;

/// <summary>
/// The draw screen. Until its movie plays, it opens on the result at once: the result list with its redraw offer,
/// the card detail the icons open, and the redraw's confirmation when the gacha allows redraws.
/// </summary>
public sealed class GashaMovieScene : Component, IScene<GashaMovieSceneContext>
{
    public const string SceneFile = "gacha/movie/GashaMovieScene.scene.yaml";

    [FileField] private ResultViewer? resultViewer = null;
    [FileField] private RedrawViewer? redrawViewer = null;
    [FileField] private UserSkillDetailViewer? detailViewer = null;

    public GashaMovieSceneContext? Context { get; private set; }

    public ResultViewer ResultViewer => resultViewer ?? throw new InvalidOperationException("The draw screen's layout has no result view.");

    public RedrawViewer? RedrawViewer => redrawViewer;

    public UserSkillDetailViewer? DetailViewer => detailViewer;

    /// <summary>Registers the draw screen's scene file unless a scene of its name is registered already.</summary>
    public static void RegisterScene()
    {
        if (!Engine.Scenes.SceneManager.IsRegistered(GashaMovieSceneContext.SceneName))
        {
            SceneFiles.Register(GashaMovieSceneContext.SceneName, GameFiles.Path(SceneFile));
        }
    }

    public void Initialize(GashaMovieSceneContext context)
    {
        Context = context ?? throw new ArgumentNullException(nameof(context));
        detailViewer?.Initialize(context.Assets is { } assets ? new AssetLoaderViews(assets) : new NoViewAssets());
        ResultViewer.Initialize([.. context.ResultPrizeDataList ?? []], context.SellDataList ?? [], context);
        if (context.Gasha is { RedrawCount: not 0 })
        {
            redrawViewer?.Initialize(context);
        }
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.BGMPlayer.Play(SoundIDWork.JingleGasha);
        }
        ResultViewer.OpenViewer();
    }
}
