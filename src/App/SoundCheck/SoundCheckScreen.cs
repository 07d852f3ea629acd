/*
 * Plays looping home music and a handful of effects through the sound manager, with labels and two
 * buttons to watch and steer it. Build puts the component on the prefab's root, Awake finds the
 * labels and buttons below it, and Start picks the sound source before it hands over to the
 * Prepare coroutine. Prepare readies the sounds, starts the music and sets the ready flag, from
 * which point Update rewrites the music line each frame.
 */
using System.Collections;
using System.Globalization;
using Boot;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;
using Orvik.Sound;
using Sound.Data;

namespace App.SoundCheck;

/// <summary>
/// "--scene SoundCheck": the sound manager over the placeholder sounds, downloaded from the asset server of the
/// settings (as every screen's sounds are), or read from the folder named by "GAME_SOUNDS" (as the asset builder's
/// sound generator writes them): the home music loops from the start with the popup sound over it, and each press of
/// the effect button plays the next of a few interface effects.
/// </summary>
public sealed class SoundCheckScreen : Component
{
    public const string SceneName = "SoundCheck";
    public const string FolderVariable = "GAME_SOUNDS";
    public const string CanvasName = "SoundCheckCanvas";
    public const string MusicId = SoundIDWork.BGMHome;

    private const string PrefabFile = "SoundCheck.prefab.yaml";

    /// <summary>
    /// Played in this order by the effect button, and readied together in Prepare, so an id added
    /// here is covered by both.
    /// </summary>
    private static readonly string[] effectIds = [SoundIDWork.SEOK, SoundIDWork.SEPopupAppeal, SoundIDWork.SEPushButton, SoundIDWork.JingleWin];

    private Text device = null!;
    private Text music = null!;
    private Text effect = null!;
    private Text toggleLabel = null!;
    private Button playEffect = null!;
    private Button toggleMusic = null!;
    /// <summary>
    /// Index into effectIds of the effect the next press plays; it stays between 0 and the array's
    /// length minus one.
    /// </summary>
    private int nextEffect;
    /// <summary>
    /// Set at the end of Prepare; until then Update leaves the music line to the messages of Start
    /// and Prepare.
    /// </summary>
    private bool ready;

    public static void Build(Scene scene)
    {
        using var prefab = Prefab.Load(Path.Combine(AppContext.BaseDirectory, "SoundCheck", PrefabFile));
        prefab.Instantiate(null).AddComponent<SoundCheckScreen>();
    }

    protected override void Awake()
    {
        device = Part<Text>("Device");
        music = Part<Text>("Music");
        effect = Part<Text>("Effect");
        toggleLabel = Part<Text>("ToggleMusic/Label");
        playEffect = Part<Button>("PlayEffect");
        toggleMusic = Part<Button>("ToggleMusic");
        playEffect.OnClick.AddListener(PlayNextEffect);
        toggleMusic.OnClick.AddListener(ToggleMusic);
    }

    protected override void Start()
    {
        device.Content = AudioListener.IsDeviceOpen ? "音声デバイス: 再生中" : "音声デバイスなし: 無音のまま再生の状態だけ進みます";
        var folder = Environment.GetEnvironmentVariable(FolderVariable);
        // An empty variable counts as unset and leads to the asset server.
        if (!string.IsNullOrEmpty(folder))
        {
            if (!Directory.Exists(folder))
            {
                music.Content = $"{FolderVariable} のフォルダ {folder} がありません";
                playEffect.Interactable = false;
                toggleMusic.Interactable = false;
                // Prepare is not started, so ready stays false and Update cannot overwrite the
                // message about the missing folder.
                return;
            }
            GameStartup.StartSound(SoundClipStore.FromFolder(folder));
            Part<Text>("Hint").Content = folder;
        }
        else
        {
            var roots = ServerRoots.FromSettings(World.Current.Registry.Get<GameSettings>());
            GameStartup.ConnectServer(roots);
            GameStartup.StartSound();
            Part<Text>("Hint").Content = $"アセットサーバー {roots.Assets} から";
        }
        StartCoroutine(Prepare());
    }

    protected override void Update()
    {
        if (!ready)
        {
            return;
        }
        var source = SoundManager.BGMPlayer.Source;
        music.Content = SoundManager.BGMPlayer.CurrentId is { } id && source.Clip is { } clip
            ? string.Create(CultureInfo.InvariantCulture, $"♪ {id}  {source.Time:0.0} / {clip.Length:0.0} 秒")
            : "音楽は止まっています";
    }

    private IEnumerator Prepare()
    {
        music.Content = "準備中…";
        yield return SoundManager.Ready(effectIds);
        yield return SoundManager.BGMPlayer.Ready([MusicId]);
        // Comes after both waits, so that the music and the popup sound over it are asked for only
        // once they have been readied.
        SoundManager.BGMPlayer.Play(MusicId);
        SoundAnimator.SetSEPopupAppealStatic();
        effect.Content = $"効果音: {SoundIDWork.SEPopupAppeal}";
        ready = true;
    }

    private void PlayNextEffect()
    {
        var id = effectIds[nextEffect];
        // Wraps at the end: with four effects, index 3 gives (3 + 1) % 4 = 0, the first again.
        nextEffect = (nextEffect + 1) % effectIds.Length;
        SoundManager.SEPlayer.Play(id);
        effect.Content = $"効果音: {id}";
    }

    private void ToggleMusic()
    {
        var player = SoundManager.BGMPlayer;
        // The player's current id decides, not a flag kept here; the label then names what the
        // next press does.
        if (player.CurrentId is null)
        {
            player.Play(MusicId);
            toggleLabel.Content = "音楽を止める";
        }
        else
        {
            player.StopFadeOut();
            toggleLabel.Content = "音楽を流す";
        }
    }

    /// <summary>
    /// The path starts below this component's own object, with a slash for each level down. A
    /// missing object and a missing component both throw, so a renamed prefab part stops Awake.
    /// </summary>
    private T Part<T>(string path) where T : Component =>
        Transform.Find(path)?.GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"The sound check has no {typeof(T).Name} at '{path}'.");
}
