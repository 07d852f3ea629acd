namespace CharacterScene;

/// <summary>The five stats of the fighter screen, in its order.</summary>
public enum ItemType
{
    Attack = 0,
    Speed = 1,
    Defense = 2,
    HitPoint = 3,
    Mind = 4,
}
