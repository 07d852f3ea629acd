using System.Globalization;
using System.Text;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Result.Battle;

/// <summary>The body of a reward popup for a fighter who became playable: the picture, the name picture and the notice.</summary>
public sealed class CharacterPopup : Component
{
    public const string infoBase = "<color=#FF6E00>{0}</color>がプレイヤーとして\n使用できるようになりました！";

    private static readonly CompositeFormat info = CompositeFormat.Parse(infoBase);

    [FileField] private RawImage image = null!;
    [FileField] private RawImage nameImage = null!;
    [FileField] private Text infoText = null!;

    public void Initialize(Texture? texture, Texture? nameTexture, string characterName)
    {
        image.Texture = texture;
        nameImage.Texture = nameTexture;
        infoText.Content = string.Format(CultureInfo.InvariantCulture, info, characterName);
    }
}
