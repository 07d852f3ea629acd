using System.Collections;
using Data.Master;
using Engine;
using Orvik.AssetManagement;

namespace Common;

/// <summary>
/// Keeps the bundles of every fighter's menu pictures loaded between screens, so scene changes do not release and
/// fetch them again. Made on demand, kept across scene changes, destroyed before a battle to free memory. Its bundle
/// references belong to its object: destroying it returns them, also those of a loading cut short.
/// </summary>
public sealed class PersistentAssetHolder : Component
{
    public const string ObjectName = "PersistentAssetHolder";

    private readonly List<IDisposable> tokens = [];
    private bool isInitialized;

    /// <summary>The bundles the holder has taken a reference on, in order.</summary>
    public IReadOnlyList<IDisposable> Tokens => tokens;

    public static PersistentAssetHolder GetInstance()
    {
        if (GameObject.FindObjectOfType<PersistentAssetHolder>() is { IsDestroyed: false } holder)
        {
            return holder;
        }
        var created = new GameObject(ObjectName).AddComponent<PersistentAssetHolder>();
        GameObject.DontDestroyOnLoad(created.GameObject);
        return created;
    }

    /// <summary>Starts loading on the holder and returns at once; a second call on the same holder changes nothing.</summary>
    public static void Initialize()
    {
        var holder = GetInstance();
        holder.StartCoroutine(holder.Load());
    }

    public static void DestroyObject() => GameObject.Destroy(GetInstance().GameObject);

    /// <summary>A changed deck needs nothing of the holder.</summary>
    public static void NotifyChangeDeck()
    {
    }

    /// <summary>Seven menu pictures per fighter in table order: icon, name, the three select pictures, the medium portrait of the initial costume and the versus name.</summary>
    public static IEnumerable<string> ListPersistentAssets()
    {
        foreach (var status in CharacterStatusMaster.Manager.GetAll())
        {
            var id = status.CharacterID;
            yield return AssetPathGetting.GetCharacterIcon(id);
            yield return AssetPathGetting.GetCharacterName(id);
            yield return AssetPathGetting.GetCharacterSelectIcon(id);
            yield return AssetPathGetting.GetCharacterSelectIconName(id);
            yield return AssetPathGetting.GetCharacterSelectLockIcon(id);
            if (CharacterCostumeMaster.Manager.Get(status.InitCostumeID) is { } costume)
            {
                yield return AssetPathGetting.GetCharacterTextureMedium(costume.Spine);
            }
            yield return AssetPathGetting.GetVSCharacterName(id);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var token in tokens)
        {
            token.Dispose();
        }
        tokens.Clear();
    }

    private IEnumerator Load()
    {
        if (isInitialized)
        {
            yield break;
        }
        isInitialized = true;
        var bundles = AssetManager.GetAssetBundleManager();
        yield return bundles.GetManifestLoader().Load();
        foreach (var name in ListPersistentAssets().Select(AssetManager.GetAssetBundleName).Distinct(StringComparer.OrdinalIgnoreCase))
        {
            var loader = bundles.GetAssetBundle(name);
            tokens.Add(loader.GetToken());
            yield return loader.Load();
        }
    }
}
