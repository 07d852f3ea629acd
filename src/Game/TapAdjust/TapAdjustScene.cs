using Common;
using Common.Tutorial;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.Device;
using Navigation;
using Orvik.SceneManagement;
using TapAdjust.Controller;
using TapAdjust.Marker;
using TapAdjust.UI;

namespace TapAdjust;

/// <summary>
/// The tap-timing calibration screen, reached from the device options through the loading screen: manual mode with
/// its demonstration marker, the auto and try runs, and the save. The header's home and back buttons ask before an
/// unsaved change is dropped; back leads to the home page with the menu open.
/// </summary>
public sealed class TapAdjustScene : Component, IScene<TapAdjustSceneContext>
{
    public const string SceneFile = "TapAdjust/TapAdjustScene.scene.yaml";

    [FileField] private ManualAdjustDirector manualAdjustDirector = null!;
    [FileField] private AutoMarkerManager autoMarkerManager = null!;
    [FileField] private ConfirmationViewer confirmationViewer = null!;
    [FileField] private AutoAdjustButton autoAdjustButton = null!;
    [FileField] private TryButton tryButton = null!;
    [FileField] private SaveButton saveButton = null!;
    [FileField] private StopButton autoStopButton = null!;
    [FileField] private StopButton tryStopButton = null!;
    [FileField] private Header header = null!;
    [FileField] private AdjustMarkerManager autoAdjustMarkerManager = null!;
    [FileField] private AdjustMarkerManager tryAdjustMarkerManager = null!;

    [Service] private Preferences preferences = null!;
    [Service] private TutorialManager tutorial = null!;

    public TapAdjustSceneContext? Context { get; private set; }

    /// <summary>Made at initialisation.</summary>
    public AdjustValueManager? ValueManager { get; private set; }

    /// <summary>Registers the screen's scene file unless a scene of its name is registered already.</summary>
    public static void RegisterScene() => SceneFiles.RegisterOnce(TapAdjustSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(TapAdjustSceneContext context)
    {
        Context = context;
        var values = ValueManager = new AdjustValueManager(preferences);
        manualAdjustDirector.Initialize(values);
        GameObject.GetComponentInChildren<ManualAdjustModeController>(includeInactive: true)?.Initialize(tutorial);
        autoMarkerManager.Initialize(values);
        confirmationViewer.Initialize();
        header.IsAddHomeEvent = true;
        header.HomeEvent.AddListener(OnHome);
        header.BackEvent.AddListener(OnBack);
        autoAdjustButton.Initialize();
        tryButton.Initialize();
        saveButton.Initialize(values);
        autoStopButton.Initialize();
        tryStopButton.Initialize();
        autoAdjustMarkerManager.Initialize(values);
        tryAdjustMarkerManager.Initialize(values);
        header.BindBackButton();
    }

    protected override void OnDestroy()
    {
        ValueManager?.Dispose();
        // A stop holds the clock; the next screen starts with it running.
        Engine.Time.TimeScale = 1f;
    }

    private void OnHome()
    {
        if (ValueManager is { IsChanged: false })
        {
            ConfirmationViewer.ChangeMyPageScene(false);
            return;
        }
        confirmationViewer.OpenViewer(ViewerType.HomeBack);
    }

    private void OnBack()
    {
        if (ValueManager is { IsChanged: false })
        {
            ConfirmationViewer.ChangeMyPageScene(true);
            return;
        }
        confirmationViewer.OpenViewer(ViewerType.MenuBack);
    }
}
