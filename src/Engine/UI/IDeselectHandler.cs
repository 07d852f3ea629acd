namespace Engine.UI;

/// <summary>Told when it stops being the selected object (a press elsewhere, or another selection).</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect();
}
