namespace Battle.Controllers;

public sealed partial class DropItemIconDirector
{
    /// <summary>The kind of a drop's icon, which indexes the icon pictures.</summary>
    public enum IconType
    {
        Item = 0,
        Skill = 1,
    }
}
