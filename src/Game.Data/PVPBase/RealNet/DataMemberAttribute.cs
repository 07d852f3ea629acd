namespace PVPBase.RealNet;

/// <summary>
/// Puts a property of a packet record on the wire at position <see cref="Order"/> (ascending; equal orders keep
/// declaration order). <see cref="Size"/> is the byte width of a string field; −1 writes the string behind its count.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, AllowMultiple = true)]
public sealed class DataMemberAttribute(int order) : Attribute
{
    public int Order { get; } = order;

    public int Size { get; set; } = -1;
}
