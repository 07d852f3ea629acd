using System.Collections;
using System.Numerics;
using Common;
using CommonUI;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace Collection;

/// <summary>
/// A card's full illustration over the collection: loaded under the connecting indicator, fitted to the viewer (a
/// portrait picture turned a quarter turn), slid in, zoomed and moved by <see cref="PinchInOut"/>, and closed by a
/// plain tap or the back button, sliding out; once out, the picture's bundle is unloaded with everything loaded from
/// it and the header's back button has the back key again. Multi-touch is on only while the viewer is open.
/// </summary>
public sealed class Illustration : Component
{
    public const string VerticalMoveIn = "VerticalMoveIn";
    public const string HorizontalMoveIn = "HorizontalMoveIn";
    public const string VerticalMoveOut = "VerticalMoveOut";
    public const string HorizontalMoveOut = "HorizontalMoveOut";

    [FileField] private RectTransform background = null!;
    [FileField] private GameObject collectionGroup = null!;
    [FileField] private RawImage illustration = null!;
    [FileField] private PinchInOut pinchInOut = null!;
    [FileField] private Animator animator = null!;
    [FileField] private AnimationReceiver receiver = null!;
    [FileField] private Button backButton = null!;
    [FileField] private Header header = null!;

    private readonly Vector2 inPosition = Vector2.Zero;
    private IAssetLoader? assets;
    private Action<string>? unloadBundle;
    private bool isRotate;
    private IDisposable? slideIn;

    public int SkillId { get; private set; }

    public bool IsRotate => isRotate;

    public bool IsOpen => GameObject.ActiveSelf;

    public PinchInOut? PinchInOut => pinchInOut;

    public RawImage? Picture => illustration;

    public Button? BackButton => backButton;

    /// <summary>
    /// Keeps the screen's loader and binds the slides' ends and the back button. <paramref name="bundleUnload"/>
    /// unloads a bundle by name with everything loaded from it; by default the asset manager's.
    /// </summary>
    public void Initialize(IAssetLoader loader, Action<string>? bundleUnload = null)
    {
        assets = loader ?? throw new ArgumentNullException(nameof(loader));
        unloadBundle = bundleUnload ?? UnloadFromManager;
        pinchInOut.Initialize(EndIllustration);
        receiver.InEvent.AddListener(() =>
        {
            animator.Enabled = false;
            illustration.RectTransform?.AnchoredPosition = inPosition;
        });
        receiver.OutEvent.AddListener(Closed);
        backButton.OnClick.AddListener(() =>
        {
            pinchInOut.IsAnimation = true;
            EndIllustration();
        });
        GameObject.SetActive(false);
    }

    public void OpenIllustration(int skillId)
    {
        Input.MultiTouchEnabled = true;
        SkillId = skillId;
        GameObject.SetActive(true);
        collectionGroup.SetActive(false);
        illustration.GameObject.SetActive(false);
        StartCoroutine(LoadIllustration(skillId));
    }

    public IEnumerator LoadIllustration(int skillId)
    {
        var path = AssetPathGetting.GetCollectionSkillImage(skillId);
        using (CommonModule.Exists ? CommonModule.ShowConnecting() : null)
        {
            assets?.Add(path);
            if (assets is not null)
            {
                yield return assets.Load();
            }
        }
        var picture = assets is null ? null : new AssetLoaderViews(assets).GetTexture(path);
        if (illustration.RectTransform is not { } rect)
        {
            yield break;
        }
        var (width, height) = picture is null ? (0f, 0f) : ((float)picture.Width, (float)picture.Height);
        var area = background.Rect.Size;
        rect.SizeDelta = new Vector2(width, height);
        illustration.Texture = picture;
        var fit = IllustrationFit.Of(width, height, area.X, area.Y);
        isRotate = fit.IsRotate;
        rect.LocalRotation = isRotate ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f) : Quaternion.Identity;
        rect.AnchoredPosition = fit.StartPosition;
        rect.LocalScale = new Vector3(fit.Scale, fit.Scale, 1f);
        illustration.GameObject.SetActive(true);
        pinchInOut.SetScale(fit.Scale, isRotate);
        pinchInOut.IsAnimation = true;
        animator.Enabled = true;
        animator.Play(isRotate ? HorizontalMoveIn : VerticalMoveIn, 0, 0f);
        slideIn?.Dispose();
        slideIn = animator.OnComplete(SlidIn);
    }

    /// <summary>Starts closing: the back key is off and the picture slides out.</summary>
    public void EndIllustration()
    {
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.SetEnable(false);
        }
        Input.MultiTouchEnabled = false;
        animator.Enabled = true;
        animator.Play(isRotate ? HorizontalMoveOut : VerticalMoveOut, 0, 0f);
    }

    protected override void OnDestroy() => slideIn?.Dispose();

    private void SlidIn()
    {
        pinchInOut.IsAnimation = false;
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(backButton);
        }
    }

    private void Closed()
    {
        GameObject.SetActive(false);
        collectionGroup.SetActive(true);
        var path = AssetPathGetting.GetCollectionSkillImage(SkillId);
        illustration.Texture = null;
        unloadBundle?.Invoke(AssetPathGetting.GetDeleteCollectionSkillImage(SkillId));
        assets?.UnLoad(path);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.SetEnable(true);
        }
        header.BindBackButton();
    }

    private static void UnloadFromManager(string bundleName)
    {
        using var bundle = AssetManager.GetAssetBundleManager().GetAssetBundle(bundleName);
        bundle.AssetBundle?.Unload(true);
    }
}
