using StandIn.Data;

namespace StandIn.Web;

/// <summary>
/// Who a stage's talk can bring on: every fighter of the master rows by id, with its name and, for the fighters a
/// player can use (those with a status row), the talk character the art set draws for it ("Tessaldo_0_0"). An
/// enemy-only fighter has no talk character; a talk speaks of it.
/// </summary>
public sealed class StageTalkCast
{
    /// <summary>The talk scripts' word for a fighter whose skeleton is named otherwise.</summary>
    private static readonly Dictionary<string, string> talkWords = new(StringComparer.Ordinal) { ["kadmir"] = "kadmiru" };

    private readonly Dictionary<int, StageTalkCastMember> members;

    public StageTalkCast(IEnumerable<StageTalkCastMember> members)
    {
        ArgumentNullException.ThrowIfNull(members);
        this.members = members.ToDictionary(member => member.CharacterId);
    }

    public static StageTalkCast From(MasterRows master)
    {
        ArgumentNullException.ThrowIfNull(master);
        return new StageTalkCast(master.Characters.Select(row => new StageTalkCastMember(
            row.mci_id,
            row.mci_name ?? "",
            master.CharacterStatus(row.mci_id) is not null && row.mci_resource_id_1 is { Length: > 0 } skeleton ? TalkCharacter(skeleton) : null)));
    }

    public StageTalkCastMember? Find(int characterId) => members.GetValueOrDefault(characterId);

    /// <summary>The talk character of a skeleton: its talk word capitalised, of the first face set ("vorn" gives "Vorn_0_0").</summary>
    public static string TalkCharacter(string skeleton)
    {
        ArgumentException.ThrowIfNullOrEmpty(skeleton);
        var word = talkWords.GetValueOrDefault(skeleton, skeleton);
        return char.ToUpperInvariant(word[0]) + word[1..] + "_0_0";
    }
}
