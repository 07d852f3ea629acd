/*
 * Dresses a talk character by writing sprites, scale and sometimes height to its "Face" and "Body"
 * images. SetFace finds the component on the character and hands over to Dress, which resolves the
 * facing, picks the sprites and applies them. DirectionType and InitFlag carry over between calls:
 * the first is the base for relative turns, the second changes how a missing face is handled.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;

namespace EventTalk;

/// <summary>
/// A talk character's face pictures and facing: eight faces for each facing and a body for each; facing right is drawn
/// by mirroring unless the character has its own right-facing pictures, which are then drawn at half size.
/// </summary>
public sealed class EventTalkCharactorFace : Component
{
    private static readonly System.Text.CompositeFormat missingFace = System.Text.CompositeFormat.Parse("[EventTalkCharactorFace] {0}に{1}:{2}は設定されていません。");

    /// <summary>The face names in slot order.</summary>
    public static readonly IReadOnlyList<string> FaceNames = ["default", "angry", "fury", "surprise", "fun", "laugh", "glare", "scream"];

    public float DummyFaceY { get; set; } = 100f;
    public float DummyBodyY { get; set; } = -100f;
    public Sprite? SpriteBodyRight { get; set; }
    public Sprite? SpriteBodyLeft { get; set; }
    public Sprite? SpriteDefaultRight { get; set; }
    public Sprite? SpriteAngryRight { get; set; }
    public Sprite? SpriteFuryRight { get; set; }
    public Sprite? SpriteSurpriseRight { get; set; }
    public Sprite? SpriteFunRight { get; set; }
    public Sprite? SpriteLaughRight { get; set; }
    public Sprite? SpriteGlareRight { get; set; }
    public Sprite? SpriteScreamRight { get; set; }
    public Sprite? SpriteDefaultLeft { get; set; }
    public Sprite? SpriteAngryLeft { get; set; }
    public Sprite? SpriteFuryLeft { get; set; }
    public Sprite? SpriteSurpriseLeft { get; set; }
    public Sprite? SpriteFunLeft { get; set; }
    public Sprite? SpriteLaughLeft { get; set; }
    public Sprite? SpriteGlareLeft { get; set; }
    public Sprite? SpriteScreamLeft { get; set; }
    /// <summary>
    /// True draws at full size and mirrors for right; false uses half size and the two Dummy
    /// heights. Either way, facing right reads the Right sprites, so those slots matter even when
    /// mirroring.
    /// </summary>
    public bool RotateFlag { get; set; } = true;
    public CharaDirectionType DirectionType { get; set; } = CharaDirectionType.left;
    public bool InitFlag { get; set; }

    /// <summary>
    /// Turns the character and shows the named face; the empty name keeps the face picture. False when the character
    /// cannot be dressed, or when a face it lacks was asked for (its first face then falls back to the default).
    /// </summary>
    public static bool SetFace(GameObject? chara, CharaDirectionType direction, string? faceName)
    {
        if (chara?.GetComponent<EventTalkCharactorFace>() is not { } faces)
        {
            return false;
        }
        return faces.Dress(chara, direction, faceName);
    }

    private bool Dress(GameObject chara, CharaDirectionType direction, string? faceName)
    {
        // Only the empty string keeps the face; null finds no slot and is treated as a missing
        // face.
        var keepFace = faceName is { Length: 0 };
        var scale = RotateFlag ? Vector3.One : new Vector3(0.5f, 0.5f, 1f);
        // Relative turns start from the stored facing: with right stored, reverse gives left and
        // none gives right.
        direction = direction switch
        {
            CharaDirectionType.reverse => DirectionType != CharaDirectionType.right ? CharaDirectionType.right : CharaDirectionType.left,
            CharaDirectionType.none => DirectionType,
            _ => direction,
        };
        var right = direction == CharaDirectionType.right;
        if (right)
        {
            scale = scale with { X = RotateFlag ? -1f : 0.5f };
        }
        var body = right ? SpriteBodyRight : SpriteBodyLeft;
        // The match is case-sensitive: "angry" gives slot 1, while "Angry" gives -1 and so no
        // face.
        var slot = faceName is null ? -1 : FaceNames.ToList().IndexOf(faceName);
        var face = slot < 0 ? null : (right ? RightFaces() : LeftFaces())[slot];
        var result = true;
        if (!keepFace && face is null)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, missingFace, chara.Name, faceName, direction));
            // Once dressed, a missing face leaves everything as it was, including the facing. On
            // the first dressing the left default is used even when facing right, and the
            // character is still dressed although the result is false.
            if (InitFlag)
            {
                return false;
            }
            face = SpriteDefaultLeft;
            result = false;
        }
        // FindImage sees active objects only, so a hidden face or body also ends here, before
        // anything is changed.
        var faceImage = EventTalkFade.FindImage(chara, "Face");
        var bodyImage = EventTalkFade.FindImage(chara, "Body");
        if (faceImage is null || bodyImage is null)
        {
            return false;
        }
        if (!keepFace)
        {
            faceImage.Sprite = face;
        }
        bodyImage.Sprite = body;
        faceImage.Transform.LocalScale = scale;
        bodyImage.Transform.LocalScale = scale;
        if (!RotateFlag)
        {
            faceImage.Transform.LocalPosition = faceImage.Transform.LocalPosition with { Y = DummyFaceY };
            bodyImage.Transform.LocalPosition = bodyImage.Transform.LocalPosition with { Y = DummyBodyY };
        }
        // Stored only after the images are written, so the next relative turn starts from the
        // facing on screen.
        DirectionType = direction;
        InitFlag = true;
        return result;
    }

    /// <summary>
    /// The order must match FaceNames, since the name's index picks the sprite here and in
    /// LeftFaces.
    /// </summary>
    private Sprite?[] RightFaces() =>
        [SpriteDefaultRight, SpriteAngryRight, SpriteFuryRight, SpriteSurpriseRight, SpriteFunRight, SpriteLaughRight, SpriteGlareRight, SpriteScreamRight];

    private Sprite?[] LeftFaces() =>
        [SpriteDefaultLeft, SpriteAngryLeft, SpriteFuryLeft, SpriteSurpriseLeft, SpriteFunLeft, SpriteLaughLeft, SpriteGlareLeft, SpriteScreamLeft];
}
