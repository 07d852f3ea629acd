namespace CharacterScene;

/// <summary>The automatic build-up's plans, in the order the next-plan button walks them.</summary>
public enum AutoType
{
    Attack = 0,
    Defense = 1,
    Speed = 2,
    HitPoint = 3,
    Mind = 4,
    Avarage = 5,
    Random = 6,
}
