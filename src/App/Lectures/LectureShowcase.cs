using System.Collections;
using Common;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;
using Tutorial;

namespace App.Lectures;

/// <summary>
/// "--scene Lectures": the lecture overlay widgets over a stand-in screen: the black cover, a copy of the screen's
/// buy button above it, the pointing hand on that copy, and the picture window with the skill lecture's three pages
/// (from the folder named by "GAME_PICTURES", as the asset builder's lecture generator writes it; without one, the
/// engine's placeholders).
/// </summary>
public sealed class LectureShowcase : Component
{
    public const string SceneName = "Lectures";
    public const string PrefabFile = "Lectures/LectureShowcase.prefab.yaml";
    public const string FolderVariable = "GAME_PICTURES";

    public static readonly string[] Pages = ["TutorialSkill_01.png", "TutorialSkill_02.png", "TutorialSkill_03.png"];

    [FileField]
    private RectTransform buyButton = null!;

    [FileField]
    private TutorialObjectManager objectManager = null!;

    [FileField]
    private TutorialTapAttention tapAttention = null!;

    [FileField]
    private TutorialDescriptionWindow descriptionWindow = null!;

    /// <summary>True once the picture window is open on its first page.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>How many times the window's last page was closed.</summary>
    public int Closed { get; private set; }

    public TutorialDescriptionWindow Window => descriptionWindow;

    public TutorialObjectManager Holder => objectManager;

    public TutorialTapAttention Hand => tapAttention;

    public static void Build(Scene scene) => ShowcaseScene.LoadOverCommonModule(PrefabFile);

    protected override void Start()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } folder && Directory.Exists(folder))
        {
            TutorialPictures.LoaderFactory = () => PictureFolder.Loader(folder);
        }
        Holder.OpenTutorialViewer([buyButton.GameObject]);
        var target = buyButton.Position;
        Hand.SetPosition(target.X, target.Y - buyButton.Size.Y / 2f);
        Hand.SetHandIconRotation(true);
        Hand.SetBlackOverlayActive(true);
        Window.Initialize();
        Window.Setup(Pages, () => Closed++);
        StartCoroutine(OpenWindow());
    }

    private IEnumerator OpenWindow()
    {
        // The common module wakes in the frame its scene loads.
        yield return new WaitUntil(() => CommonModule.Exists);
        yield return Window.Open(isBind: true);
        IsOpen = true;
    }
}
