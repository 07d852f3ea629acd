namespace Engine.UI;

/// <summary>A graphic in draw order with what its ancestors impose: the clip rect, the groups' state, and whether it is drawn.</summary>
internal readonly record struct UIDrawItem(Graphic Graphic, Rect? Clip, GroupState Group, bool Drawn);
