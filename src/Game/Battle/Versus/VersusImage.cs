using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Battle.Versus;

/// <summary>One portrait of the versus screen: its body and head pictures.</summary>
public sealed class VersusImage : Component
{
    [FileField] private RawImage body = null!;
    [FileField] private RawImage head = null!;

    public Texture? Body => body.Texture;

    public Texture? Head => head.Texture;

    public void Initialize(Texture? bodyTexture, Texture? headTexture)
    {
        body.Texture = bodyTexture;
        head.Texture = headTexture;
    }
}
