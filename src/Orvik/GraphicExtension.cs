using Engine.UI;

/// <summary>Makes any graphic clickable.</summary>
public static class GraphicExtension
{
    /// <summary>
    /// Adds <paramref name="call"/> to the click event of the button on the graphic's object, adding a button without a
    /// visual transition (the graphic looks the same when pressed) when there is none; nothing when either is missing.
    /// </summary>
    public static void AddOnClickListener(this Graphic? graphic, Action? call)
    {
        if (graphic is null || call is null)
        {
            return;
        }
        var button = graphic.GetComponent<Button>();
        if (button is null)
        {
            button = graphic.AddComponent<Button>();
            button.Transition = SelectionTransition.None;
        }
        button.OnClick.AddListener(call);
    }
}
