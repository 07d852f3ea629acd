using Engine;
using Engine.Content;

namespace EventTalk;

public sealed partial class EventTalkScene
{
    [FileField]
    private GameObject? imagePrefab = null;

    /// <summary>The name tags of the talk's characters; made when the scene initialises.</summary>
    public EventTalkNameTag? NameTag { get; private set; }

    /// <summary>The image template name tags are copied from.</summary>
    public GameObject? ImagePrefab => imagePrefab;

    /// <summary>
    /// Shows the character's tag at the name anchor of its place, toned down as its character is, or fades it out. A
    /// place without a character on its anchor, or none, gives the tag nowhere to go.
    /// </summary>
    public void ShowNameTag(bool show, CharaPositionType position, string? name, bool fade, float fadeMs)
    {
        if (NameTag is not { } tags || name is null)
        {
            return;
        }
        if (!show)
        {
            tags.DestroyNameTag(EffectValList, name, fadeMs);
            return;
        }
        var (nameAnchor, charaAnchor) = position switch
        {
            CharaPositionType.left => ("NamePosAnchorLeft", "CharaPosAnchorLeft"),
            CharaPositionType.center => ("NamePosAnchorCenter", "CharaPosAnchorCenter"),
            CharaPositionType.right => ("NamePosAnchorRight", "CharaPosAnchorRight"),
            _ => ("", ""),
        };
        if (Anchor(charaAnchor) is not { Transform.ChildCount: > 0 } || Anchor(nameAnchor) is not { } root)
        {
            return;
        }
        tags.SetNameTag(EffectValList, Context, imagePrefab, root, name, fade, fadeMs, EventTalkObjData.IsToonDown(GetCharaObj(name)));
    }
}
