using System.Collections;
using System.Globalization;
using Common.Data;
using Data.Master;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;

namespace Navigation;

/// <summary>
/// The collection's context ("CollectionScene"): the collection module's preload fetches the collection, makes the
/// card, fighter and comic entries (each list by collection number, the comics as sent), loads the pictures of the
/// first pages under the loading bar and readies the screen's sounds. A refused call, a malformed map key, a card entry
/// without its card or an entry whose card or fighter the masters lack ends the preload with its error, which the scene
/// switcher raises in its error event.
/// </summary>
public sealed class CollectionSceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "CollectionScene";

    /// <summary>Every picture of the screen; made by the preload and disposed with the context.</summary>
    public IAssetLoader? Assets { get; set; }

    /// <summary>How the screen unloads an illustration's bundle, with everything loaded from it; none means the asset manager's.</summary>
    public Action<string>? BundleUnload { get; set; }

    /// <summary>The card entries by collection number.</summary>
    public List<SkillCollection> SkillList { get; set; } = [];

    /// <summary>The fighter entries by collection number.</summary>
    public List<CharacterCollection> CharacterList { get; set; } = [];

    /// <summary>The comic entries in the order sent; kept, never shown.</summary>
    public List<ComicCollection> ComicList { get; set; } = [];

    public LoadSceneContext? LoadSceneContextData { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }

    /// <summary>Makes the three lists of an answer, each map read whole.</summary>
    public void Read(GetCollectionList.ResponseParams answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var skills = Required(answer.skill_collection, "skill_collection");
        var characters = Required(answer.character_collection, "character_collection");
        var comics = Required(answer.comic_collection, "comic_collection");
        List<SkillCollection> skillList = [.. skills.Select(entry => new SkillCollection(Key(entry.Key), entry.Value)).Where(skill => skill.SkillID != 0).OrderBy(skill => skill.CollectionID)];
        List<CharacterCollection> characterList = [.. characters.Select(entry => new CharacterCollection(Key(entry.Key), entry.Value)).OrderBy(character => character.CollectionID)];
        List<ComicCollection> comicList = [.. comics.Select(entry => new ComicCollection(Key(entry.Key), entry.Value))];
        if (skillList.Find(skill => SkillBaseMaster.Manager.Get(skill.SkillID) is null) is { } unknownCard)
        {
            throw new InvalidDataException($"The card entry {unknownCard.CollectionID} names card {unknownCard.SkillID}, which the masters lack.");
        }
        if (characterList.Find(character => character.IsRevealed && CharacterInfoMaster.Manager.Get(character.CharacterID) is null) is { } unknownFighter)
        {
            throw new InvalidDataException($"The fighter entry {unknownFighter.CollectionID} names fighter {unknownFighter.CharacterID}, which the masters lack.");
        }
        (SkillList, CharacterList, ComicList) = (skillList, characterList, comicList);
    }

    private static T Required<T>(T? map, string name)
        where T : class => map ?? throw new InvalidDataException($"The collection came without {name}.");

    private static int Key(string key) =>
        int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw new InvalidDataException($"The collection key \"{key}\" is not a decimal number.");
}
