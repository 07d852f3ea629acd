using System.Globalization;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>
/// A count badge with its number: hidden below 1, "99+" above 99, or the badge alone without a number when asked.
/// It redraws only when the number or the mode changes.
/// </summary>
public sealed class NumberBadge : Component
{
    public const int MaxShown = 99;

    public GameObject? DisplayObject { get; set; }

    public Text? TitleNum { get; set; }

    public int Number { get; private set; }

    public bool InitNumberFlag { get; private set; }

    public bool OnlyBadgeDisplayFlag { get; private set; }

    public void SetNumber(int argNum)
    {
        if (InitNumberFlag && argNum == Number)
        {
            return;
        }
        Number = argNum;
        InitNumberFlag = true;
        SetDisplay();
    }

    public void SetOnlyBadgeDisplayFlag(bool onlyBadgeDisplayFlag)
    {
        if (onlyBadgeDisplayFlag == OnlyBadgeDisplayFlag)
        {
            return;
        }
        OnlyBadgeDisplayFlag = onlyBadgeDisplayFlag;
        SetDisplay();
    }

    public void SetDisplay()
    {
        var shown = Number >= 1;
        DisplayObject?.SetActive(shown);
        if (TitleNum is null)
        {
            return;
        }
        TitleNum.Content = !shown || OnlyBadgeDisplayFlag ? ""
            : Number > MaxShown ? $"{MaxShown}+"
            : Number.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Awake() => DisplayObject?.SetActive(false);
}
