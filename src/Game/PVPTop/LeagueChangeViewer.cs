using Common;
using Common.Data;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;

namespace PVPTop;

/// <summary>
/// The presentation after a promotion or a demotion, once on the visit whose league carries the change: the league
/// left, an arrow and the league reached. It goes from opening to waiting (at the opening's end, or at the first
/// tap, which for a promotion jumps to its loop) and then, at the next tap, closes and hides at the closing's end.
/// </summary>
public sealed class LeagueChangeViewer : Component
{
    [FileField] private Button closingButton = null!;
    [FileField] private Animator leagueChangeEffect = null!;
    [FileField] private GameObject changeDetailObject = null!;
    [FileField] private RawImage currentImage = null!;
    [FileField] private RawImage nextImage = null!;
    [FileField] private Image arrowImage = null!;
    // The PVP top's banner draws its arrow in shapes and turns it for a fall, so it goes without both pictures.
    [FileField] private Sprite? downArrow = null;
    [FileField] private Sprite? upArrow = null;

    private LeagueChangeArt? art;

    public PvpLeagueInfo? Info { get; private set; }

    /// <summary>The opening has ended, or was cut short by a tap.</summary>
    public bool IsSkip { get; private set; }

    /// <summary>The closing has begun; further taps do nothing.</summary>
    public bool IsEndPush { get; private set; }

    public Button? ClosingButton => closingButton;

    public Animator? Effect => leagueChangeEffect;

    public RawImage? CurrentImage => currentImage;

    public RawImage? NextImage => nextImage;

    public GameObject? DetailObject => changeDetailObject;

    public void Initialize(PvpLeagueInfo info, IViewAssetLoader assets)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(assets);
        Info = info;
        IsEndPush = false;
        IsSkip = false;
        art = LeagueChangeArt.Of(info);
        if (art is null)
        {
            GameObject.SetActive(false);
        }
        else
        {
            GameObject.SetActive(true);
            Open(assets, art, info.LeagueID);
            if (CommonModule.Exists)
            {
                CommonModule.BackKey.Bind(closingButton);
            }
        }
        closingButton.OnClick.AddListener(OnClose);
    }

    /// <summary>A tap on the presentation, or the back key.</summary>
    public void OnClose()
    {
        if (art is null)
        {
            return;
        }
        if (!IsSkip)
        {
            if (art.IsPromotion)
            {
                leagueChangeEffect.Play(LeagueChangeArt.LoopPromote, 0, 0f);
            }
            IsSkip = true;
        }
        else if (!IsEndPush)
        {
            changeDetailObject.SetActive(false);
            IsEndPush = true;
            leagueChangeEffect.Play(art.CloseState, 0, 0f);
            leagueChangeEffect.OnComplete(() => GameObject.SetActive(false));
        }
    }

    private void Open(IViewAssetLoader assets, LeagueChangeArt change, int reached)
    {
        currentImage.Texture = assets.GetTexture(AssetPathGetting.GetPVPLeagueName(change.FromLeague));
        nextImage.Texture = assets.GetTexture(AssetPathGetting.GetPVPLeagueName(reached));
        arrowImage.Sprite = change.IsPromotion ? upArrow : downArrow;
        arrowImage.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, change.IsPromotion ? 0f : 180f);
        UISound.Play(change.Sound);
        changeDetailObject.SetActive(true);
        leagueChangeEffect.Play(change.OpenState, 0, 0f);
        leagueChangeEffect.OnComplete(() => IsSkip = true);
    }
}
