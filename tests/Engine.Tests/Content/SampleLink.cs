using Engine.Content;
using Engine.UI;

namespace Engine.Tests.Content;

/// <summary>A component with a button its file must set and a spare one the file may leave out.</summary>
public sealed class SampleLink : Component
{
    [FileField] private Button target = null!;
    [FileField] private Button? spare = null;

    public Button Target => target;

    public Button? Spare => spare;
}
