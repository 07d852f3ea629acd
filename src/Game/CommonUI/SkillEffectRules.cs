using System.Globalization;
using Data.Master;
using Engine.Drawing;
using Engine.UI;

namespace CommonUI;

/// <summary>
/// How every effect widget words a card's effect: the value by the state's value kind, the arrow by its direction,
/// the grey line of an effect still locked, and which description the card shows for its unlocked effects.
/// </summary>
public static class SkillEffectRules
{
    public const int NoValue = 0;
    public const int Percentage = 1;
    public const int Number = 2;

    public const int NoDirection = 0;
    public const int Up = 1;
    public const int Down = 2;

    /// <summary>The value as the state shows it: a number, a percentage, empty, or none (the text stays as it was) for an unknown kind.</summary>
    public static string? ValueText(int valueType, int value) => valueType switch
    {
        Number => value.ToString(CultureInfo.InvariantCulture),
        Percentage => string.Format(CultureInfo.InvariantCulture, "{0}%", value),
        NoValue => string.Empty,
        _ => null,
    };

    /// <summary>Writes the value into <paramref name="text"/> unless the kind is unknown.</summary>
    public static void SetValue(Text text, int valueType, int value)
    {
        if (ValueText(valueType, value) is { } shown)
        {
            text.Content = shown;
        }
    }

    /// <summary>Shows the arrow of the state's direction; no direction hides it, an unknown one keeps it shown as it was.</summary>
    public static void SetArrow(Image arrow, int upDownType, Sprite? up, Sprite? down)
    {
        arrow.GameObject.SetActive(true);
        switch (upDownType)
        {
            case Up:
                arrow.Sprite = up;
                break;
            case Down:
                arrow.Sprite = down;
                break;
            case NoDirection:
                arrow.GameObject.SetActive(false);
                break;
        }
    }

    /// <summary>The grey line of an effect not yet unlocked: its name and direction word, then the level that unlocks it.</summary>
    public static string LockedLine(SkillAbnormalStateMaster state, int levelObtained) => string.Format(
        CultureInfo.InvariantCulture,
        "<color=grey>{0}{1}</color>(Lv{2}で解放)",
        state.Name,
        state.UpDownType switch { Down => "ダウン", Up => "アップ", _ => string.Empty },
        levelObtained);

    /// <summary>
    /// The card's description for its count of unlocked effects: the second text for two, or for one on an attack
    /// card; the first text otherwise.
    /// </summary>
    public static string Description(SkillBaseMaster skill, int unlocked) =>
        unlocked == 2 || (unlocked == 1 && skill.Type == (int)Common.Data.SkillType.Attack) ? skill.Text2 : skill.Text;

    /// <summary>
    /// Walks a card's effect parameters in number order, skipping those whose state has no row, and hands each to
    /// <paramref name="locked"/> or <paramref name="unlocked"/> with its row index at <paramref name="level"/>; gives
    /// the rows used and the count of unlocked effects. Rows past <paramref name="capacity"/> are left out.
    /// </summary>
    public static (int Rows, int Unlocked) Walk(
        int skillID,
        int level,
        int capacity,
        Action<int, SkillParamsMaster, SkillAbnormalStateMaster> locked,
        Action<int, SkillParamsMaster, SkillAbnormalStateMaster> unlocked)
    {
        var rows = 0;
        var open = 0;
        foreach (var parameter in SkillParamsMaster.GetParams(skillID))
        {
            if (rows >= capacity)
            {
                break;
            }
            if (SkillAbnormalStateMaster.Manager.Get(parameter.Type) is not { } state)
            {
                continue;
            }
            if (level < parameter.LevelObtained)
            {
                locked(rows, parameter, state);
            }
            else
            {
                unlocked(rows, parameter, state);
                open++;
            }
            rows++;
        }
        return (rows, open);
    }

    /// <summary>Hides every row, then shows the first <paramref name="count"/>.</summary>
    public static void ShowRows<T>(IReadOnlyList<T> rows, int count)
        where T : Engine.Component
    {
        foreach (var row in rows)
        {
            row.GameObject.SetActive(false);
        }
        for (var i = 0; i < count && i < rows.Count; i++)
        {
            rows[i].GameObject.SetActive(true);
        }
    }

    /// <summary>The icon of row <paramref name="row"/>, none past the end of the list.</summary>
    public static Sprite? IconAt(IReadOnlyList<Sprite> icons, int row) => row < icons.Count ? icons[row] : null;

    /// <summary>The preferred width of a layout element follows the rendered width of its text.</summary>
    public static void Follow(LayoutElement? layout, Text? text)
    {
        if (layout is not null && text is not null)
        {
            layout.PreferredWidth = text.PreferredWidth;
        }
    }
}
