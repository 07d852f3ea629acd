using System.Globalization;
using App.Lectures;
using Common;
using Engine;
using Engine.Audio;
using Engine.Bundles;
using Engine.Content;
using Engine.Drawing;
using Engine.Scenes;
using EventTalk;
using Navigation;
using Orvik.AssetManagement;

namespace App.Talk;

/// <summary>
/// "--scene Talk": the three sample talks (or the talks "GAME_TALK_IDS" lists, comma-separated) laid over the home
/// screen (or, with "GAME_TALK_ALONE=1", played as a screen of their own) and stepped as an opener steps them: a tap on the screen carries a talk on, and at each stop between
/// two talks the showcase lets the next one play. The scripts are read from the folder named by "GAME_TALKS"
/// ("EventTalk/Talk_{id}.txt" and "EventTalk/Msg_{id}.txt", development builds only), the characters and pictures
/// from the folder named by "GAME_PICTURES" (as the asset builder's "--preview FOLDER" writes them; without it the
/// talks show no characters).
/// </summary>
public sealed class TalkShowcase : Component
{
    public const string SceneName = "Talk";
    public const string FolderVariable = "GAME_TALKS";
    public const string TalkIdsVariable = "GAME_TALK_IDS";
    public const string AloneVariable = "GAME_TALK_ALONE";
    public static readonly int[] TalkIds = [90000001, 90000002, 90000003];

    /// <summary>The talk's context, once it has been laid over.</summary>
    public EventTalkSceneContext? Context { get; private set; }

    /// <summary>How many stops between two talks the showcase has released.</summary>
    public int Released { get; private set; }

    public static void Build(Scene scene)
    {
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        if (!Alone)
        {
            SceneManager.LoadSceneAsync(MypageSceneContext.SceneName, LoadSceneMode.Additive);
        }
        TalkScriptSettings.Current.OfflineFolder = Environment.GetEnvironmentVariable(FolderVariable);
        var pictures = Environment.GetEnvironmentVariable(LectureShowcase.FolderVariable);
        if (pictures is { Length: > 0 } && Directory.Exists(pictures))
        {
            AssetLookup.Resolver = PictureFolder.Wrap(pictures, AssetLookup.Resolver);
            TalkScriptSettings.Current.LoaderFactory = () => new ReadingAssetLoader(name => Read(pictures, name));
            // Without the master tables, a new fighter's welcome is found among the folder's own welcomes.
            AssetPathLookups.Current.NewCharacterKey = id => NewFighterKey(pictures, id);
        }
        else
        {
            TalkScriptSettings.Current.LoaderFactory = () => new ReadingAssetLoader(_ => null);
        }
        _ = new GameObject(nameof(TalkShowcase)).AddComponent<TalkShowcase>();
    }

    private static bool Alone => Environment.GetEnvironmentVariable(AloneVariable) == "1";

    /// <summary>The talks to play: those of "GAME_TALK_IDS" when it lists any, else the samples.</summary>
    public static IReadOnlyList<int> Talks()
    {
        var listed = (Environment.GetEnvironmentVariable(TalkIdsVariable) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var ids = listed.Select(id => int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : -1).Where(id => id > 0).ToArray();
        return ids.Length > 0 ? ids : TalkIds;
    }

    /// <summary>
    /// Lays the talks over the home screen, or with "GAME_TALK_ALONE" set to 1 opens them as a screen of their own,
    /// as a story talk plays (the only way its camera effects show).
    /// </summary>
    protected override void Start()
    {
        if (Alone)
        {
            Context = new EventTalkSceneContext { EventTalkIdList = [.. Talks()], OfflineFlg = true };
            Orvik.SceneManagement.SceneController.ChangeScene(EventTalkSceneContext.SceneName, Context);
            return;
        }
        Context = EventTalkSceneContext.AddSceneList(Talks(), offline: true);
    }

    /// <summary>The name of the folder's first welcome "NewCharacter/NEWCHARA_{id:00}…", in name order; empty when it has none.</summary>
    private static string NewFighterKey(string folder, int id)
    {
        var welcomes = Path.Combine(folder, "NewCharacter");
        var prefix = string.Create(CultureInfo.InvariantCulture, $"NEWCHARA_{id:00}");
        return Directory.Exists(welcomes)
            ? Directory.EnumerateFiles(welcomes, "*.prefab").Select(Path.GetFileNameWithoutExtension).OfType<string>()
                .Order(StringComparer.Ordinal).FirstOrDefault(name => name.Contains(prefix, StringComparison.Ordinal)) ?? ""
            : "";
    }

    /// <summary>A template as the bundle holds it (its pictures named by asset path), a fighter's sound, or a picture of the folder.</summary>
    private static object? Read(string folder, string name)
    {
        var prefab = name.EndsWith(".prefab", StringComparison.Ordinal);
        if (!prefab && !name.EndsWith(".wav", StringComparison.Ordinal))
        {
            return PictureFolder.ReadTexture(folder, name) is { } texture ? new Sprite(texture) { Name = name } : null;
        }
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(Path.Combine(root, name));
        if (!file.StartsWith(root, StringComparison.Ordinal) || !File.Exists(file))
        {
            return null;
        }
        var data = File.ReadAllBytes(file);
        return prefab ? new TextAsset(name, AssetKind.Prefab, data) : AudioClip.FromWav(data, Path.GetFileNameWithoutExtension(name));
    }

    protected override void Update()
    {
        if (Context is { } context && context.GetOutsideStop())
        {
            context.SetOutsideStopEnd();
            Released++;
        }
    }
}
