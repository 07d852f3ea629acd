using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace CharacterScene;

/// <summary>One costume on the fighter screen's costume panel: its picture, its name and, on the one worn, the marks.</summary>
public sealed class CostumeRow : Component
{
    [FileField] private RawImage picture = null!;
    [FileField] private Text nameText = null!;
    [FileField] private GameObject wornFrame = null!;
    [FileField] private GameObject wornLabel = null!;

    public int CostumeID { get; private set; }

    public string CostumeName => nameText.Content;

    public bool IsWorn => wornLabel.ActiveSelf;

    public Texture? Picture => picture.Texture;

    public void Show(int costumeId, string name, bool worn)
    {
        CostumeID = costumeId;
        nameText.Content = name;
        wornFrame.SetActive(worn);
        wornLabel.SetActive(worn);
    }

    public void SetPicture(Texture? texture) => picture.Texture = texture;
}
