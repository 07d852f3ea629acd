using System.Collections;
using System.Globalization;
using System.Numerics;
using Common;
using Common.Gasha;
using Data.Master;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Content;
using Engine.Drawing;
using Engine.Skeletons;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;

namespace GashaMovie;

/// <summary>
/// The draw screen: after a 2 s still the movie plays its intro, the two fighters act, and the cards open one at a
/// time, rarest first, each with the opening of its rarity, the loop sound of its rarity and the count of its copies.
/// A tap hurries the current card (to its loop) or moves to the next one; the skip button and the back key go to the
/// result at once. Cards further on are loaded one by one behind the movie, never more than
/// <see cref="LoadAhead"/> ahead of the reveal, and a passed card's pictures are let go unless it comes again.
/// </summary>
public sealed class GashaMovieScene : Component, IScene<GashaMovieSceneContext>
{
    public const string SceneFile = "GashaMovie/GashaMovieScene.scene.yaml";

    /// <summary>The still before the movie starts, in seconds.</summary>
    public const float StillSeconds = 2f;

    /// <summary>The most cards whose pictures are held ahead of the reveal.</summary>
    public const int LoadAhead = 21;

    /// <summary>The figures' scale under their places: the skeleton at the menus' scale of a costume, shown larger.</summary>
    public const float FigureScale = 0.55f;

    public const string Vorn = "Vorn";

    public const string Kadmir = "Kadmir";

    [FileField] private AnimationEventReceiver eventReceiver = null!;
    [FileField] private Animator movieAnimator = null!;
    [FileField] private RectTransform vornPlace = null!;
    [FileField] private RectTransform kadmirPlace = null!;
    [FileField] private RawImage cardImage = null!;
    [FileField] private RawImage nameImage = null!;
    [FileField] private RawImage characterNameImage = null!;
    [FileField] private Image frameImage = null!;
    [FileField] private Text costText = null!;
    [FileField] private Image costFrameImage = null!;
    [FileField] private SkillIconHelper skillIconHelper = null!;
    [FileField] private GashaCountUI countUI = null!;
    [FileField] private Button screenButton = null!;
    [FileField] private Button skipButton = null!;
    [FileField] private ResultViewer resultViewer = null!;
    [FileField] private RedrawViewer redrawViewer = null!;
    [FileField] private UserSkillDetailViewer detailViewer = null!;
    [FileField] private Sprite? costFrameRed = null;
    [FileField] private Sprite? costFrameBlue = null;
    [FileField] private Sprite? costFrameGreen = null;
    [FileField] private Sprite? costFrameNone = null;

    private List<PrizeData> prizes = [];
    private int openCount;
    private int loadCount;
    private int loadedCards;
    private bool isRepeat;
    private bool isOpen;
    private bool isStarted;
    private bool watchingCardOpen;
    private Coroutine? loadCheck;
    private Coroutine? loadCoroutine;
    private Coroutine? soundCoroutine;
    private string loopSoundName = string.Empty;
    private SoundHandle? loopSound;

    public GashaMovieSceneContext? Context { get; private set; }

    public ResultViewer ResultViewer => resultViewer;

    public RedrawViewer? RedrawViewer => redrawViewer;

    public UserSkillDetailViewer? DetailViewer => detailViewer;

    public Animator? MovieAnimator => movieAnimator;

    public GashaCountUI? CountUI => countUI;

    public Button? ScreenButton => screenButton;

    public Button? SkipButton => skipButton;

    public SkeletonAnimation? VornSpine { get; private set; }

    public SkeletonAnimation? KadmirSpine { get; private set; }

    public int OpenCount => openCount;

    public int LoadCount => loadCount;

    public bool IsRepeat => isRepeat;

    public bool IsOpen => isOpen;

    /// <summary>True once the still is over and the movie runs; taps and the skip count only then.</summary>
    public bool IsStarted => isStarted;

    public string LoopSoundName => loopSoundName;

    /// <summary>True while a card's loop sound is sounding.</summary>
    public bool IsLoopSoundPlaying => loopSound is { IsPlaying: true };

    /// <summary>Registers the draw screen's scene file unless a scene of its name is registered already.</summary>
    public static void RegisterScene() => SceneFiles.RegisterOnce(GashaMovieSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(GashaMovieSceneContext context)
    {
        Context = context ?? throw new ArgumentNullException(nameof(context));
        prizes = context.PrizeDataList ?? [];
        ResultViewer.Initialize([.. context.ResultPrizeDataList ?? []], context.SellDataList ?? [], context);
        detailViewer.Initialize(context.Assets is { } assets ? new AssetLoaderViews(assets) : new NoViewAssets());
        if (context.Gasha is { RedrawCount: not 0 })
        {
            redrawViewer.Initialize(context);
        }
        if (prizes.Count == 0)
        {
            // Nothing to reveal (a box that gave nothing): the movie has no card to lead with.
            movieAnimator.Enabled = false;
            OpenResult();
            return;
        }
        TakePictures(context.Assets);
        loadCoroutine = StartCoroutine(LoadSkillTexuture(prizes));
        VornSpine = Figure(vornPlace, Vorn, facingLeft: false);
        KadmirSpine = Figure(kadmirPlace, Kadmir, facingLeft: true);
        isRepeat = false;
        openCount = 0;
        var rarity = prizes[0].Rarity;
        movieAnimator.SetInteger(MovieClip.RarityParameter, rarity);
        if (rarity >= CardRarity.AttackRarity)
        {
            movieAnimator.SetBool(MovieClip.SRAttack, true);
        }
        ShowCard(0);
        screenButton.OnClick.AddListener(OnTapScreenButton);
        watchingCardOpen = true;
        skipButton.GameObject.SetActive(false);
        skipButton.OnClick.AddListener(Skip);
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.BGMPlayer.StopFadeOut();
        }
        movieAnimator.Enabled = false;
        StartCoroutine(StartAnimator());
    }

    public void OnTapScreenButton()
    {
        if (!isStarted)
        {
            return;
        }
        countUI.ResetUI();
        if (prizes.Count == 1)
        {
            if (!isOpen && !isRepeat)
            {
                OpenSkillTexture();
            }
            else if (isOpen && isRepeat && !IsInLoop())
            {
                OpenSkillTexture();
            }
            else
            {
                OpenResult();
            }
            return;
        }
        if (openCount < prizes.Count - 1)
        {
            StopCoroutine(loadCheck);
            loadCheck = null;
            if (IsLoaded(openCount + 1))
            {
                OpenSkillTexture();
            }
            else
            {
                loadCheck = StartCoroutine(WaitForNextCard());
            }
        }
        else if (isOpen)
        {
            OpenSkillTexture();
        }
        else
        {
            OpenResult();
        }
    }

    /// <summary>Opens the current card, hurries an opening card to its loop, or moves on to the next card.</summary>
    public void OpenSkillTexture()
    {
        if (isOpen)
        {
            isRepeat = true;
            PlayState(CardRarity.LoopState(Current.Rarity));
            isOpen = false;
            countUI.EndCountUI(Current.Count);
            return;
        }
        if (isRepeat)
        {
            var passed = prizes[openCount];
            openCount++;
            ShowCard(openCount);
            if (prizes.Count(p => p.PrizeId == passed.PrizeId) == 1 && Context?.Assets is { } assets)
            {
                foreach (var path in PrizeArt.Reveal(passed.PrizeId))
                {
                    assets.UnLoad(path);
                }
            }
            loadCount--;
        }
        else
        {
            isRepeat = true;
        }
        StopCoroutine(soundCoroutine);
        soundCoroutine = null;
        var rarity = Current.Rarity;
        if (CardRarity.IsKnown(rarity))
        {
            PlayState(CardRarity.OpeningState(rarity));
            soundCoroutine = StartCoroutine(StartOpenSELoop(rarity));
        }
        isOpen = true;
    }

    public void OnAnimationEvent(string? eventName)
    {
        if (eventName is null)
        {
            return;
        }
        if (eventName == "Open")
        {
            isOpen = true;
            countUI.StartCount(Current.Count, () => isOpen = false, Context?.Assets);
        }
        if (!FigureEvent.TryParse(eventName, out var figureEvent))
        {
            return;
        }
        var figure = figureEvent.Target switch
        {
            "vorn" => VornSpine,
            "kadmir" => KadmirSpine,
            _ => null,
        };
        if (figure is null || figure.IsDestroyed)
        {
            return;
        }
        switch (figureEvent.Animation)
        {
            case FigureEvent.Pause:
                figure.TimeScale = 0f;
                return;
            case FigureEvent.Resume:
                figure.TimeScale = 1f;
                return;
        }
        try
        {
            figure.AnimationState?.SetAnimation(0, figureEvent.Animation, true);
        }
        catch (ArgumentException)
        {
            return;
        }
        if (figureEvent.SoundId is { } soundId)
        {
            PlayOwnChannel(AssetPathGetting.GetBattleSound(soundId));
        }
    }

    public void OnCutinSound(string? rarity)
    {
        var id = rarity switch
        {
            "3" => SoundIDWork.SESkillHighRarityCutin1,
            "4" => SoundIDWork.SESkillHighRarityCutin2,
            _ => null,
        };
        if (id is not null && SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.SEPlayer.Play(id);
        }
    }

    public void OnSEPlayer(string? soundName)
    {
        if (soundName is not null)
        {
            PlayOwnChannel(AssetPathGetting.GetGashaSound(soundName));
        }
    }

    public IEnumerator StartAnimator()
    {
        yield return new WaitForSeconds(StillSeconds);
        movieAnimator.Enabled = true;
        isStarted = true;
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.BGMPlayer.Play(SoundIDWork.JingleGasha);
        }
        CommonModule.BackKey.Bind(skipButton);
        skipButton.GameObject.SetActive(true);
        if (Context is { isTreasureBox: true })
        {
            var rarity = prizes[0].Rarity;
            if (CardRarity.IsKnown(rarity))
            {
                PlayState(CardRarity.OpeningState(rarity));
                soundCoroutine = StartCoroutine(StartOpenSELoop(rarity));
            }
        }
    }

    /// <summary>Loads the cards' pictures in reveal order, pausing while <see cref="LoadAhead"/> cards are held ahead.</summary>
    public IEnumerator LoadSkillTexuture(List<PrizeData> dataList)
    {
        loadCount = 0;
        loadedCards = 0;
        var assets = Context?.Assets;
        foreach (var prize in dataList)
        {
            while (loadCount >= LoadAhead)
            {
                yield return null;
            }
            if (assets is not null)
            {
                assets.Add(PrizeArt.Reveal(prize.PrizeId));
                yield return assets.Load();
            }
            loadCount++;
            loadedCards++;
        }
    }

    /// <summary>Loops the rarity's sound, a second at a time, on a channel of its own that stopping it reaches.</summary>
    public IEnumerator StartOpenSELoop(int rarity)
    {
        StopLoopSound();
        loopSoundName = string.Empty;
        if (CardRarity.LoopSound(rarity) is not { } name)
        {
            yield break;
        }
        loopSoundName = name;
        while (true)
        {
            loopSound = PlayOwnChannel(AssetPathGetting.GetGashaSound(loopSoundName));
            yield return new WaitForSeconds(1f);
            StopLoopSound();
            yield return null;
        }
    }

    protected override void Awake()
    {
        eventReceiver.OnAnimationEvent.AddListener(OnAnimationEvent);
        eventReceiver.OnCutinSoundEvent.AddListener(OnCutinSound);
        eventReceiver.OnSEPlayerEvent.AddListener(OnSEPlayer);
        isOpen = false;
    }

    protected override void Update()
    {
        if (!watchingCardOpen || movieAnimator.GetCurrentAnimatorStateInfo(0).Tag != CardRarity.CardOpenTag)
        {
            return;
        }
        watchingCardOpen = false;
        isRepeat = true;
        if (soundCoroutine is null && CardRarity.IsKnown(Current.Rarity))
        {
            soundCoroutine = StartCoroutine(StartOpenSELoop(Current.Rarity));
        }
    }

    protected override void OnDestroy() => StopLoopSound();

    private PrizeData Current => prizes[openCount];

    /// <summary>The frames and digits the layout names by path, taken from the draw's loader, which loaded them.</summary>
    private void TakePictures(IAssetLoader? assets)
    {
        costFrameNone = ResultArt.Take(assets, costFrameNone);
        costFrameBlue = ResultArt.Take(assets, costFrameBlue);
        costFrameRed = ResultArt.Take(assets, costFrameRed);
        costFrameGreen = ResultArt.Take(assets, costFrameGreen);
        skillIconHelper.MenuCoverImages = [.. skillIconHelper.MenuCoverImages.Select(sprite => ResultArt.Take(assets, sprite) ?? sprite)];
        countUI.TakePictures(assets);
    }

    private bool IsInLoop() => movieAnimator.GetCurrentAnimatorStateInfo(0).Tag == CardRarity.OpenLoopTag;

    private IEnumerator WaitForNextCard()
    {
        while (!IsLoaded(openCount + 1))
        {
            yield return null;
        }
        loadCheck = null;
        OpenSkillTexture();
    }

    /// <summary>
    /// True once the card's pictures are in the loader, or its load has ended without them (a picture missing from
    /// the downloads shows nothing, and the reveal goes on); a card without art counts as loaded.
    /// </summary>
    private bool IsLoaded(int index)
    {
        var assets = Context?.Assets;
        return assets is null || index < loadedCards || PrizeArt.Reveal(prizes[index].PrizeId).All(path => assets.Get(path) is not null);
    }

    private void Skip()
    {
        if (!isStarted)
        {
            return;
        }
        StopCoroutine(loadCoroutine);
        loadCoroutine = null;
        OpenResult();
    }

    private void OpenResult()
    {
        StopCoroutine(soundCoroutine);
        soundCoroutine = null;
        StopLoopSound();
        StopCoroutine(loadCheck);
        loadCheck = null;
        eventReceiver.GameObject.SetActive(false);
        characterNameImage.Enabled = false;
        ResultViewer.OpenViewer();
        skipButton.GameObject.SetActive(false);
        countUI.ResetUI();
    }

    private void StopLoopSound()
    {
        loopSound?.Stop();
        loopSound = null;
    }

    private void PlayState(string? state)
    {
        if (state is not null)
        {
            movieAnimator.Play(state);
        }
    }

    private SoundHandle? PlayOwnChannel(string path) =>
        Context?.Assets?.Get<AudioClip>(path) is { } clip && SoundManager.Current is { IsDestroyed: false } sound
            ? sound.SEPlayer.PlayAbsolutely(clip)
            : null;

    private SkeletonAnimation? Figure(RectTransform? place, string name, bool facingLeft)
    {
        if (place is null || Context?.SpineAssets?.Get<SkeletonData>(AssetPathGetting.GetBattleCharacter(name)) is not { } data)
        {
            return null;
        }
        var figure = SkeletonGraphic.Create(data, place, FigureScale, name);
        figure.AnimationName = data.FindAnimation("Wait") is not null ? "Wait" : null;
        figure.Loop = true;
        figure.Initialize(overwrite: true);
        if (facingLeft && figure.Skeleton is { } skeleton)
        {
            skeleton.ScaleX = -1f;
        }
        figure.Transform.LocalPosition = Vector3.Zero;
        return figure;
    }

    /// <summary>Puts card <paramref name="index"/>'s pictures, rarity frame and cost on the card.</summary>
    private void ShowCard(int index)
    {
        var prize = prizes[index];
        var card = SkillBaseMaster.Manager.Get(prize.PrizeId);
        var assets = Context?.Assets;
        var known = card is not null;
        Show(cardImage, known ? assets.GetTexture(AssetPathGetting.GetSkillCutin(prize.PrizeId)) : null);
        Show(nameImage, known ? assets.GetTexture(AssetPathGetting.GetSkillCutinName(prize.PrizeId)) : null);
        Show(characterNameImage, card is null ? null : assets.GetTexture(AssetPathGetting.GetCharacterName(card.RestrictionID)));
        frameImage.Sprite = skillIconHelper.GetMenuCoverImage(prize.Rarity);
        frameImage.Enabled = frameImage.Sprite is not null;
        costText.Content = card?.GuageCost.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        costFrameImage.Color = Color.White;
        var frame = card?.Attribute switch
        {
            0 => costFrameNone,
            1 => costFrameBlue,
            2 => costFrameRed,
            3 => costFrameGreen,
            _ => costFrameImage.Sprite,
        };
        costFrameImage.Sprite = frame;
    }

    /// <summary>A picture the loader does not hold leaves its place empty.</summary>
    private static void Show(RawImage? image, Texture? texture)
    {
        if (image is not null)
        {
            image.Texture = texture;
            image.GameObject.SetActive(texture is not null);
        }
    }
}
