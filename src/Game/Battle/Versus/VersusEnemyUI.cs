using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Battle.Versus;

/// <summary>The enemies' side of the versus screen: a portrait slot per enemy costume (the slots beyond them hidden) and the name picture.</summary>
public sealed class VersusEnemyUI : Component
{
    [FileField] private List<VersusImage> images = [];
    [FileField] private RawImage nameImage = null!;
    [FileField] private Text nameText = null!;

    public IReadOnlyList<VersusImage> Images => images;

    public RawImage? NameImage => nameImage;

    public void Initialize(IReadOnlyList<Texture?> bodies, IReadOnlyList<Texture?> heads, Texture? name)
    {
        ArgumentNullException.ThrowIfNull(bodies);
        ArgumentNullException.ThrowIfNull(heads);
        for (var i = 0; i < images.Count; i++)
        {
            var shown = i < bodies.Count;
            images[i].GameObject.SetActive(shown);
            if (shown)
            {
                images[i].Initialize(bodies[i], i < heads.Count ? heads[i] : null);
            }
        }
        Versus.NameImage.Show(nameImage, name);
        nameText.GameObject.SetActive(false);
    }
}
