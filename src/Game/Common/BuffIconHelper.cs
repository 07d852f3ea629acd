using Common.Data;
using Data.Master;
using Engine;
using Engine.Drawing;

namespace Common;

/// <summary>The status-effect icons of the screen, by icon type, and the icons of a card's effect parameters.</summary>
public sealed class BuffIconHelper : Component
{
    /// <summary>One sprite per <see cref="SkillStatusIconType"/>, in its order.</summary>
    public List<Sprite> BuffIconImages { get; set; } = [];

    public Sprite? GetBuffIconImage(SkillStatusIconType type) =>
        (int)type >= 0 && (int)type < BuffIconImages.Count ? BuffIconImages[(int)type] : null;

    public Sprite? GetBuffIconImage(int id) => SkillStatusIcons.IconOf(id) is { } type ? GetBuffIconImage(type) : null;

    /// <summary>The icons of the parameters in their order, those without an icon left out.</summary>
    public List<Sprite> GetBuffIconList(IEnumerable<SkillParamsMaster> parameters) =>
        [.. parameters.Select(p => GetBuffIconImage(p.Type)).OfType<Sprite>()];

    /// <summary>As <see cref="GetBuffIconList(IEnumerable{SkillParamsMaster})"/>, without the effects not yet unlocked at <paramref name="level"/>.</summary>
    public List<Sprite> GetBuffIconList(IEnumerable<SkillParamsMaster> parameters, int level) =>
        GetBuffIconList(parameters.Where(p => p.LevelObtained <= level));

    public Sprite? GetMenuBuffIconImage(SkillParamsMaster param) => GetBuffIconImage(param.Type);

    public Sprite? GetMenuBuffIconImage(SkillParamsMaster param, int level) => level < param.LevelObtained ? null : GetBuffIconImage(param.Type);
}
