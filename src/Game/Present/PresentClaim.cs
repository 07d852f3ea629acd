using WebAPI;

namespace Present;

/// <summary>The pickup requests of the present box; the category list is never set.</summary>
public static class PresentClaim
{
    public const int OneType = 1;

    public const int AllType = 2;

    public static ReceivePresent.RequestParams One(int presentId) => new() { type = OneType, present_id = presentId };

    public static ReceivePresent.RequestParams All() => new() { type = AllType };
}
