using System.Collections;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Orvik.AssetManagement;
using Character = Data.Player.Character;

namespace CharacterScene;

/// <summary>
/// The costume panel's cards: each time the panel shows, one card from the template for every costume the master
/// data gives the fighter the status panel shows, in the table's order, with its name, the one the fighter wears
/// marked, and then its versus head picture, loaded through the list's own loader (let go with the list). The file
/// nesting the panel names the status panel; without one the panel stays empty.
/// </summary>
public sealed class CostumeList : Component
{
    [FileField] private CharacterStatusViewer? statusViewer = null;
    [FileField] private CostumeRow rowTemplate = null!;
    [FileField] private Transform rowParent = null!;

    private readonly List<CostumeRow> rows = [];
    private IAssetLoader? pictures;

    public IReadOnlyList<CostumeRow> Rows => rows;

    /// <summary>True while the cards' pictures load.</summary>
    public bool IsLoading { get; private set; }

    protected override void OnEnable() => StartCoroutine(Fill(statusViewer?.CharacterId ?? 0));

    protected override void OnDestroy() => pictures?.Dispose();

    private IEnumerator Fill(int characterId)
    {
        foreach (var row in rows)
        {
            GameObject.Destroy(row.GameObject);
        }
        rows.Clear();
        var worn = Character.Manager.Get(characterId)?.CostumeID;
        var costumes = CharacterCostumeMaster.Manager.GetAll().Where(costume => costume.CharacterID == characterId).ToList();
        foreach (var costume in costumes)
        {
            var row = GameObject.Instantiate(rowTemplate.GameObject, rowParent, worldPositionStays: false).GetComponent<CostumeRow>()!;
            row.Show(costume.CostumeID, costume.Name, costume.CostumeID == worn);
            row.GameObject.SetActive(true);
            rows.Add(row);
        }
        var paths = costumes.Select(static costume => AssetPathGetting.GetVSCharacterHead(costume.VSLeftHead1P)).ToList();
        pictures ??= AssetManager.GetLoader();
        pictures.Add(paths);
        IsLoading = true;
        yield return pictures.Load();
        IsLoading = false;
        var views = new AssetLoaderViews(pictures);
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].SetPicture(views.GetTexture(paths[i]));
        }
    }
}
