namespace Engine.UI;

/// <summary>Told when it becomes the event system's selected object (pressed, or selected from code).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect();
}
