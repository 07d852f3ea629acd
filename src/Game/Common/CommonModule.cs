using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.Utility;

namespace Common;

/// <summary>
/// The one persistent UI root of the app, in the scene "CommonModule" that survives every scene change: the input
/// locks, the connecting indicator, the host of the modal message dialogs and the back key. Screens reach it through
/// the class-level operations, which act on the running world's module.
/// </summary>
/// <remarks>
/// A lock kind holds while any of its tokens is alive; there are no counters, only set membership. The blocker lies
/// above every screen and below the dialog host, so a dialog opened under a covering lock stays usable.
/// </remarks>
public sealed class CommonModule : Component, ITemplateCheck
{
    public const string SceneName = "CommonModule";
    public const string SceneFile = "Common/CommonModule.scene.yaml";

    private readonly HashSet<UILockToken> uiLockTokens = [];
    private readonly HashSet<UILockToken> uiLockNotCoverTokens = [];
    private readonly HashSet<UILockToken> connectingTokens = [];

    [FileField]
    private Canvas? overlayCanvas = null;

    [FileField]
    private Graphic? uiBlocker = null;

    [FileField]
    private GameObject? connecting = null;

    [FileField]
    private MessageDialog? messageDialog = null;

    [FileField]
    private Transform? dialogParent = null;

    private BackKey? backKey;
    private Prefab? dialogTemplate;

    /// <summary>The running world's module; an invalid-operation error when there is none.</summary>
    public static CommonModule I => CommonModuleState.Current.Instance is { IsDestroyed: false } module
        ? module
        : throw new InvalidOperationException($"No common module is running: add the \"{SceneName}\" scene first.");

    /// <summary>True while a module runs in this world.</summary>
    public static bool Exists => World.IsRunning && CommonModuleState.Current.Instance is { IsDestroyed: false };

    /// <summary>True while any covering lock, non-covering lock or connecting indicator is held.</summary>
    public static bool IsAnyLocked => I.uiLockTokens.Count > 0 || I.uiLockNotCoverTokens.Count > 0 || I.connectingTokens.Count > 0;

    /// <summary>True while the dialog host holds a dialog: opened, closing, or created and never opened.</summary>
    public static bool IsAnyDialogOpened => I.DialogHost.Children.Any(static c => !c.GameObject.IsDestroyed);

    public static BackKey BackKey => I.backKey ?? throw new InvalidOperationException("The common module has not woken yet.");

    /// <summary>The item-settings view, made afresh when the module is created.</summary>
    public static global::Data.ItemSettings ItemSettings
    {
        get => CommonModuleState.Current.ItemSettings;
        set => CommonModuleState.Current.ItemSettings = value;
    }

    /// <summary>The resolution scale factor the boot sets: min(1, 720 / screen height).</summary>
    public static float ScreenRate
    {
        get => CommonModuleState.Current.ScreenRate;
        set => CommonModuleState.Current.ScreenRate = value;
    }

    public static Canvas OverlayCanvas => I.overlayCanvas ?? throw new InvalidOperationException("The common module has no overlay canvas.");

    public static Graphic UIBlocker => I.uiBlocker ?? throw new InvalidOperationException("The common module has no blocker.");

    private Transform DialogHost => dialogParent ?? throw new InvalidOperationException("The common module has no dialog host.");

    /// <summary>Registers the scene file of the module in the running world, once.</summary>
    public static void RegisterScene() => SceneFiles.RegisterOnce(SceneName, GameFiles.Path(SceneFile));

    /// <summary>Blocks touches on every screen behind a transparent full-screen blocker until the token is disposed.</summary>
    public static UILockToken UILock() => I.TakeCoveringLock();

    /// <summary>Switches touch handling off everywhere, dialogs included, without drawing anything, until the token is disposed.</summary>
    public static UILockToken UiLockNotCover()
    {
        var module = I;
        var token = new UILockToken(module.ReleaseNotCover);
        module.uiLockNotCoverTokens.Add(token);
        EventSystem.Current.Enabled = false;
        return token;
    }

    /// <summary>Shows the connecting indicator with a covering lock until the token is disposed.</summary>
    public static UILockToken ShowConnecting()
    {
        var module = I;
        var covering = module.TakeCoveringLock();
        var token = new UILockToken(t =>
        {
            module.ReleaseConnecting(t);
            covering.Dispose();
        });
        module.connectingTokens.Add(token);
        SetShown(module.connecting, true);
        return token;
    }

    /// <summary>Releases every lock and indicator token; the tokens callers still hold are spent.</summary>
    public static void Reset()
    {
        var module = I;
        foreach (var set in new[] { module.uiLockTokens, module.uiLockNotCoverTokens, module.connectingTokens })
        {
            foreach (var token in set.ToArray())
            {
                token.Dispose();
            }
            set.Clear();
        }
    }

    /// <summary>Creates a new, hidden dialog above those already open; the caller fills it and calls <see cref="MessageDialog.Open"/>.</summary>
    public static MessageDialog OpenDialog()
    {
        var module = I;
        var template = module.messageDialog ?? throw new InvalidOperationException("The common module has no dialog template.");
        var copy = GameObject.Instantiate(template.GameObject, module.DialogHost, worldPositionStays: false);
        // The first activation initialises the dialog; it stays hidden until its Open.
        copy.SetActive(true);
        copy.SetActive(false);
        return copy.GetComponent<MessageDialog>()!;
    }

    public IEnumerable<TemplateProblem> CheckTemplate()
    {
        if (uiBlocker is null)
        {
            yield return new TemplateProblem(nameof(uiBlocker), "the module needs its full-screen blocker");
        }
        if (connecting is null)
        {
            yield return new TemplateProblem(nameof(connecting), "the module needs its connecting indicator");
        }
        if (dialogParent is null)
        {
            yield return new TemplateProblem(nameof(dialogParent), "the module needs the host of its dialogs");
        }
    }

    protected override void Awake()
    {
        var state = CommonModuleState.Current;
        if (state.Instance is { IsDestroyed: false })
        {
            GameObject.Destroy(GameObject);
            return;
        }
        state.Instance = this;
        state.ItemSettings = new global::Data.ItemSettings();
        GameObject.DontDestroyOnLoad(GameObject);
        backKey = new BackKey();
        InputLockSource.NotCover = UiLockNotCover;
        if (messageDialog is null)
        {
            LoadDialogTemplate();
        }
    }

    protected override void OnDestroy()
    {
        var state = CommonModuleState.Current;
        if (state.Instance != this)
        {
            return;
        }
        state.Instance = null;
        InputLockSource.NotCover = null;
        backKey?.Dispose();
        dialogTemplate?.Dispose();
    }

    private void LoadDialogTemplate()
    {
        try
        {
            dialogTemplate = Prefab.Load(GameFiles.Path(MessageDialog.PrefabFile));
            messageDialog = dialogTemplate.Root.GetComponent<MessageDialog>();
        }
        catch (Exception exception) when (exception is IOException or TemplateException)
        {
            Log.Error($"[CommonModule] the dialog template could not be loaded: {exception.Message}");
        }
    }

    private UILockToken TakeCoveringLock()
    {
        var token = new UILockToken(ReleaseCovering);
        uiLockTokens.Add(token);
        SetShown(uiBlocker?.GameObject, true);
        return token;
    }

    private void ReleaseCovering(UILockToken token)
    {
        if (uiLockTokens.Remove(token) && uiLockTokens.Count == 0)
        {
            SetShown(uiBlocker?.GameObject, false);
        }
    }

    private void ReleaseNotCover(UILockToken token)
    {
        if (uiLockNotCoverTokens.Remove(token) && uiLockNotCoverTokens.Count == 0 && World.IsRunning)
        {
            EventSystem.Current.Enabled = true;
        }
    }

    private void ReleaseConnecting(UILockToken token)
    {
        if (connectingTokens.Remove(token) && connectingTokens.Count == 0)
        {
            SetShown(connecting, false);
        }
    }

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target is { IsDestroyed: false } && target.ActiveSelf != shown)
        {
            target.SetActive(shown);
        }
    }
}
