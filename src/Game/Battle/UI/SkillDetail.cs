using System.Globalization;
using System.Numerics;
using System.Text;
using Battle.Data;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Battle.UI;

/// <summary>The popup a long press on a card opens beside it: the card's power and each of its status effects, a line each.</summary>
public sealed class SkillDetail : Component
{
    public const string ColorPrefix = "<color=#FFDE00>";
    public const string ColorSuffix = "</color>";

    /// <summary>From the card to the popup's anchor; the popup's panel lies to the right of its anchor in the layout.</summary>
    public static readonly Vector3 DeltaPosition = new(5.3f, 0f, 0f);

    [FileField] private Text detail = null!;

    public Text? Detail => detail;

    /// <summary>Shows the card's lines beside <paramref name="position"/>.</summary>
    public void ShowDetail(CardData card, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(card);
        GameObject.SetActive(true);
        Transform.Position = position + DeltaPosition;
        detail.Content = DetailText(card);
    }

    public void HideDetail() => GameObject.SetActive(false);

    /// <summary>One line per parameter in order: the power, or "効果k:" with the effect's name and its direction, effects counted from 1.</summary>
    public static string DetailText(CardData card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var text = new StringBuilder();
        var effect = 1;
        foreach (var param in card.ParamsList)
        {
            text.Append(ColorPrefix);
            if (param.AbnormalMaster is { } state)
            {
                text.Append(string.Format(CultureInfo.InvariantCulture, "効果{0}:", effect)).Append(ColorSuffix).Append(state.Name);
                text.Append(state.DirectionWord);
                effect++;
            }
            else
            {
                text.Append("威力:").Append(ColorSuffix).Append(param.Parameter.ToString(CultureInfo.InvariantCulture));
            }
            text.Append('\n');
        }
        return text.ToString();
    }
}
