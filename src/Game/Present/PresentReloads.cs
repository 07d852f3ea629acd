namespace Present;

/// <summary>The lists the box reloads from the server after a pickup.</summary>
[Flags]
public enum PresentReloads
{
    None = 0,

    /// <summary>A fighter came: the fighters, then the decks, then the skill cards.</summary>
    Characters = 1,

    SkillCards = 2,

    /// <summary>Items came in a pickup of every present.</summary>
    Items = 4,
}
