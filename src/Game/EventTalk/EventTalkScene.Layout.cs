using Common.Talk;
using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;

namespace EventTalk;

public sealed partial class EventTalkScene
{
    private const string OverlayLayer = "OverlayUI";
    private const string InterfaceLayer = "UI";

    private static readonly string[] charaAnchorNames =
        ["CharaPosAnchorLeft", "CharaPosAnchorRight", "CharaPosAnchorCenter", "CharaPosAnchorLeftOut", "CharaPosAnchorRightOut",
         "NamePosAnchorLeft", "NamePosAnchorRight", "NamePosAnchorCenter", "EffectPos"];

    private static readonly string[] balloonAnchorNames = ["BalloonPocAnchorUp", "BalloonPocAnchorDown"];

    private readonly Dictionary<string, GameObject> anchors = new(StringComparer.Ordinal);

    [FileField]
    private GameObject? canvasBaseObj = null;
    [FileField]
    private GameObject? notBlurCanvasBaseObj = null;
    [FileField]
    private GameObject? systemDataObj = null;

    /// <summary>The system interface is lifted out of the blurred picture onto the sharp canvas.</summary>
    public bool BlurFlag { get; private set; }

    /// <summary>A live effect object keeps the interface out of the blur as a running blur entry does; none until effect objects play.</summary>
    public Func<bool>? EffectObjectsAlive { get; set; }

    public GameObject? SystemDataObj => systemDataObj;

    /// <summary>The anchor of that name under the character or balloon root, or null when the scene has none.</summary>
    public GameObject? Anchor(string name) => anchors.GetValueOrDefault(name);

    /// <summary>Lifts the system interface onto the sharp canvas while a blur runs, and puts it back afterwards.</summary>
    public void SetBlurEnvironment(bool blurRuns)
    {
        var on = blurRuns || EffectObjectsAlive?.Invoke() == true;
        if (on == BlurFlag || systemDataObj is null)
        {
            return;
        }
        var canvas = on ? notBlurCanvasBaseObj : canvasBaseObj;
        if (on)
        {
            notBlurCanvasBaseObj?.SetActive(true);
            notBlurCamera?.GameObject.SetActive(true);
        }
        if (canvas is not null)
        {
            systemDataObj.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        }
        ChangeChildrenLayer(systemDataObj, on ? OverlayLayer : InterfaceLayer);
        if (!on)
        {
            notBlurCanvasBaseObj?.SetActive(false);
            notBlurCamera?.GameObject.SetActive(false);
        }
        DrawThroughCameras(on);
        BlurFlag = on;
    }

    /// <summary>
    /// A talk of its own draws through its cameras while a blur may run, so the main camera's blur reaches the
    /// picture and the sharp camera draws the lifted interface over it; otherwise, and always when laid over a
    /// screen, it draws as an overlay above the screens.
    /// </summary>
    private void DrawThroughCameras(bool on)
    {
        var throughCameras = on && Context is { IsAddScene: false };
        Route(GetComponent<Canvas>(), throughCameras ? mainCamera : null);
        Route(notBlurCanvasBaseObj?.GetComponent<Canvas>(), throughCameras ? notBlurCamera : null);

        static void Route(Canvas? canvas, Camera? camera)
        {
            if (canvas is not null)
            {
                canvas.RenderMode = camera is null ? CanvasRenderMode.ScreenSpaceOverlay : CanvasRenderMode.ScreenSpaceCamera;
                canvas.WorldCamera = camera;
            }
        }
    }

    /// <summary>Puts <paramref name="obj"/> and everything below it on the named layer.</summary>
    public static void ChangeChildrenLayer(GameObject obj, string layerName)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Layer = LayerMask.NameToLayer(layerName);
        foreach (var child in obj.Transform.Children)
        {
            ChangeChildrenLayer(child.GameObject, layerName);
        }
    }

    private void FindReferences()
    {
        foreach (var name in charaAnchorNames)
        {
            Remember(name, charaImageRoot);
        }
        foreach (var name in balloonAnchorNames)
        {
            Remember(name, balloonImageRoot);
        }
        fadeImageObj ??= EventTalkUtil.FindChild(charaImageRoot?.Transform.Parent?.GameObject, "FadeImage");
        uiBaseObj ??= EventTalkUtil.FindChild(GameObject, "UI");
        systemMessage ??= EventTalkUtil.FindChild(GameObject, "SystemMessage");
        centerText ??= EventTalkUtil.FindChild(GameObject, "CenterText");
    }

    private void Remember(string name, GameObject? root)
    {
        if (EventTalkUtil.FindChild(root, name) is { } anchor)
        {
            anchors[name] = anchor;
        }
    }

    /// <summary>Moves a button of the top edge to the same place on the bottom edge, mirrored.</summary>
    private static void ToBottomEdge(Button? button)
    {
        if (button?.GameObject.RectTransform is not { } rect)
        {
            return;
        }
        var (bottom, top) = (1f - rect.AnchorMax.Y, 1f - rect.AnchorMin.Y);
        rect.AnchorMin = rect.AnchorMin with { Y = bottom };
        rect.AnchorMax = rect.AnchorMax with { Y = top };
        rect.Pivot = rect.Pivot with { Y = 1f - rect.Pivot.Y };
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = -rect.AnchoredPosition.Y };
    }

    /// <summary>
    /// Over a battle the balloons stand where the layout's "…OverBattle" places say, when it has them: the upper below
    /// the battle's step pills, the lower above the skip and fast buttons moved to the bottom edge.
    /// </summary>
    private void PlaceBalloonsOverBattle()
    {
        foreach (var name in balloonAnchorNames)
        {
            if (Anchor(name)?.RectTransform is { } anchor && EventTalkUtil.FindChild(balloonImageRoot, name + "OverBattle")?.RectTransform is { } place)
            {
                anchor.AnchoredPosition = place.AnchoredPosition;
            }
        }
    }

    private Button? SystemButton(string name) => EventTalkUtil.FindChild(systemMessage, name)?.GetComponent<Button>();

    private void BindSystemMessage()
    {
        if (systemMessage is null)
        {
            return;
        }
        SystemButton("OKButton")?.OnClick.AddListener(CloseSystemMessage);
        SystemButton("CancelButton")?.OnClick.AddListener(() =>
        {
            Common.UISound.Play(CloseSound);
            CloseSystemMessage();
        });
        SystemButton("SkipButton")?.OnClick.AddListener(() => SetCommandSkip(false));
    }

    private void CloseSystemMessage()
    {
        systemMessage?.SetActive(false);
        StopAnim(false);
    }

    /// <summary>The skip button's question: skip or go on; the talk stands still while it is asked.</summary>
    private void OpenSkipQuestion()
    {
        Common.UISound.Play(OpenSound);
        ShowSystemMessage(null, true);
    }
}
