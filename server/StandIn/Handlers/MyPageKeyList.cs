using StandIn.Api;

namespace StandIn.Handlers;

/// <summary>The key list of a home-page call: not empty, keys of the call's own group only, each once.</summary>
public static class MyPageKeyList
{
    public static IReadOnlyList<string> Checked(List<string>? keys, IReadOnlyList<string> group)
    {
        if (keys is not { Count: > 0 } || keys.Any(key => !group.Contains(key)) || keys.Distinct().Count() != keys.Count)
        {
            throw ApiRefusal.Invalid(ErrorCodes.InvalidRequest);
        }
        return keys;
    }
}
