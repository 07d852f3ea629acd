namespace CommonUI;

/// <summary>The prompt the stamina window opens with.</summary>
public enum AddStaminaTextType
{
    SelectItem = 0,
    NotEnough = 1,
}
