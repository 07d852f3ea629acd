namespace Data.Master;

/// <summary>A list of motion ids sent as numbered fields: the first always, the others when present.</summary>
internal static class MotionList
{
    /// <summary>A new list of <paramref name="first"/> and then each present value in field order; a nil leaves no gap.</summary>
    public static List<int> Of(int first, params ReadOnlySpan<int?> rest)
    {
        var motions = new List<int>(1 + rest.Length) { first };
        foreach (var motion in rest)
        {
            if (motion is { } id)
            {
                motions.Add(id);
            }
        }
        return motions;
    }
}
