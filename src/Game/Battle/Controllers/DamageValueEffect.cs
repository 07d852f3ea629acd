using System.Numerics;
using Battle.Data;
using Battle.UI;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Battle.Controllers;

/// <summary>
/// One damage number on screen: a caption and the digits, red on the enemy's side at the right, blue on the player's
/// at the left, in the upper row for blows and the lower one for slip damage, popping up and then hiding itself.
/// </summary>
public sealed class DamageValueEffect : PooledEffect
{
    public const string LightAnimationName = "LightDamage";
    public const string SlipDamageAnimationName = "DamageValueRyuketsu";
    public const float RightSideX = 740f;
    public const float LeftSideX = -410f;
    public const float UpperSideY = -140f;
    public const float LowerSideY = -320f;

    [FileField] private Image damageTextImage = null!;
    [FileField] private List<Sprite> damageTextResources = [];
    [FileField] private Animator animator = null!;
    [FileField] private NumberUI numberUI = null!;

    public NumberUI? Numbers => numberUI;

    public Animator? Animator => animator;

    public Image? Caption => damageTextImage;

    /// <summary>The side (right for the enemy) and row (upper for blows) of the number last played.</summary>
    public (bool IsRight, bool IsUpper) Place { get; private set; }

    /// <summary>Hidden, its digits centred 67 apart at 0.8 of their size.</summary>
    public void Initialize()
    {
        GameObject.SetActive(false);
        numberUI.Initialize();
        numberUI.SetPlaceType(NumberUI.PlaceType.Center);
        numberUI.SetScale(0.8f);
    }

    /// <summary>Shows the number of <paramref name="data"/> on its side and row and plays its pop-up.</summary>
    public void Play(DamageValueEffectParams data, NumberUI.OutlineColorType outlineColor)
    {
        ArgumentNullException.ThrowIfNull(data);
        var caption = data.IsRight ? 0 : 1;
        if (caption < damageTextResources.Count)
        {
            damageTextImage.Sprite = damageTextResources[caption];
        }
        var x = data.IsRight ? RightSideX : LeftSideX;
        var y = data.IsUpper ? UpperSideY : LowerSideY;
        Transform.LocalPosition = new Vector3(x, y, 0f);
        Place = (data.IsRight, data.IsUpper);
        numberUI.DestoryNumbers();
        numberUI.SpawnNumbers(data.Value, data.IsRight ? NumberUI.ColorType.Red : NumberUI.ColorType.Blue, outlineColor);
        GameObject.SetActive(true);
        animator.Play(data.Type == DamageValueType.Light ? LightAnimationName : SlipDamageAnimationName);
        HideAtEnd(animator);
    }
}
