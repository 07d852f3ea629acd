namespace Engine.Skeletons;

/// <summary>What a bone timeline keys: the bone's offset from its setup place, its turn in degrees added to the setup rotation, or its scale multiplying the setup scale.</summary>
public enum BoneProperty
{
    Translate,
    Rotate,
    Scale,
}
