using ArchUnitNET.Domain;

namespace Architecture.Tests;

/// <summary>
/// The client's modules as the rules see them: the lower layers inside the game, its composition root, and the
/// screen modules, each one the top segment of a namespace of the game assembly.
/// </summary>
internal static class ModuleMap
{
    /// <summary>The composition root: the one namespace that may name every module.</summary>
    public const string CompositionRoot = "Boot";

    /// <summary>The scene half of a screen, which a screen module's scene component implements.</summary>
    public const string SceneInterface = "Orvik.SceneManagement.IScene`1";

    /// <summary>The top namespaces of the contract: wire records, master tables and player data.</summary>
    public static readonly string[] ContractRoots = ["WebAPI", "Data", "DataUtility"];

    /// <summary>The top namespaces every screen may use, which name no screen themselves.</summary>
    public static readonly string[] LowerLayerRoots =
        ["Common", "CommonUI", "Navigation", "PVPBase", "Battle", .. ContractRoots];

    /// <summary>The namespace of the context records and routes screens open each other by.</summary>
    public const string NavigationRoot = "Navigation";

    /// <summary>The contract every context record keeps, opened by name with it.</summary>
    public const string SceneContext = "Orvik.SceneManagement.ISceneContext";

    /// <summary>The one call a context record's preload may make: to the preload its screen's module registered.</summary>
    public const string PreloadRunner = "Navigation.ScenePreload";

    /// <summary>The web API call every server call record derives, whose <c>Call</c> sends it.</summary>
    public const string ServerCall = "Orvik.WebAPI.WebAPI`2";

    /// <summary>The engine's drawing, UI and scenes, the framework's scenes, and the native drawing library.</summary>
    public static readonly string[] DrawingNamespaces =
    [
        "Engine.Drawing", "Engine.Rendering", "Engine.UI", "Engine.Text", "Engine.Particles", "Engine.Skeletons",
        "Engine.Animation", "Engine.Tweening", "Engine.Scenes", "Orvik.SceneManagement", "Raylib_cs",
    ];

    /// <summary>The module of a type: the top segment of its namespace ("" in the global namespace).</summary>
    public static string ModuleOf(IType type) => type.Namespace.FullName.Split('.')[0];

    /// <summary>
    /// Screen modules the game spreads over two top namespaces it fixes, by the second namespace: the event screen
    /// shows its chapters, stages and battle windows from `EventBattle`, which no other screen opens or names.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> SpannedModules =
        new Dictionary<string, string> { ["EventBattle"] = "Event" };

    /// <summary>The screen module a type belongs to: its top namespace, or the module that namespace is part of.</summary>
    public static string ScreenModuleOf(IType type) => SpannedModules.GetValueOrDefault(ModuleOf(type), ModuleOf(type));

    public static bool ResidesIn(IType type, params string[] assemblies) => assemblies.Contains(AssemblyOf(type));

    /// <summary>The short name of a type's assembly ("" for a type the loader only saw referenced).</summary>
    public static string AssemblyOf(IType type) => type.Assembly?.Name.Split(',')[0] ?? "";

    public static bool IsUnder(IType type, IEnumerable<string> namespaces) => namespaces.Any(root =>
        type.Namespace.FullName == root || type.Namespace.FullName.StartsWith(root + ".", StringComparison.Ordinal));

    public static bool IsLowerLayer(IType type) => LowerLayerRoots.Contains(ModuleOf(type));

    public static bool IsCompositionRoot(IType type) => ModuleOf(type) == CompositionRoot;

    /// <summary>A type of a screen module: of the game, not a lower layer, the composition root or global.</summary>
    public static bool IsScreen(IType type) => ResidesIn(type, Projects.Game)
        && !IsLowerLayer(type) && !IsCompositionRoot(type) && ModuleOf(type).Length > 0;
}
