using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Battle.Versus;

/// <summary>The player's side of the versus screen: the portrait, the name picture and the honorary title.</summary>
public sealed class VersusUI : Component
{
    [FileField] private VersusImage image = null!;
    [FileField] private RawImage nameImage = null!;
    [FileField] private CharacterTitle characterTitle = null!;

    public VersusImage? Image => image;

    public RawImage? NameImage => nameImage;

    public CharacterTitle? CharacterTitle => characterTitle;

    public void Initialize(Texture? body, Texture? head, Texture? name, VersusAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Initialize(body, head, name, showTitle: true);
        characterTitle.Initialize(assets.TitleRarity, assets.TitleName);
    }

    /// <summary>The same without a title: the title plate is hidden.</summary>
    public void Initialize(Texture? body, Texture? head, Texture? name) => Initialize(body, head, name, showTitle: false);

    private void Initialize(Texture? body, Texture? head, Texture? name, bool showTitle)
    {
        image.Initialize(body, head);
        Versus.NameImage.Show(nameImage, name);
        characterTitle.GameObject.SetActive(showTitle);
    }
}
