using Engine;

namespace Orvik.AssetManagement;

/// <summary>
/// What the path table needs of the game's tables, installed per world by the game: a skill's art name (its
/// `ImageID`) and the new-fighter lecture key of a fighter number. Asking before they are installed names the hook.
/// </summary>
public sealed class AssetPathLookups
{
    public Func<int, string>? SkillImageId { get; set; }

    public Func<int, string>? NewCharacterKey { get; set; }

    public static AssetPathLookups Current => World.Current.Registry.Get<AssetPathLookups>();

    internal static string ImageIdOf(int skillId) =>
        (Current.SkillImageId ?? throw new InvalidOperationException($"{nameof(AssetPathLookups)}.{nameof(SkillImageId)} is not installed; the game installs it at start-up."))(skillId);

    internal static string NewCharacterKeyOf(int id) =>
        (Current.NewCharacterKey ?? throw new InvalidOperationException($"{nameof(AssetPathLookups)}.{nameof(NewCharacterKey)} is not installed; the game installs it at start-up."))(id);
}
