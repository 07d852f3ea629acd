/*
 * Checks the client's dependency rules as xUnit tests over one architecture model, which Client
 * loads on first use. A dependency rule pairs a predicate from TypesThat, picking the types under
 * test, with a condition that yields a ConditionResult per type, and Client.Holds evaluates it.
 * The assembly names passed after a rule do not narrow it: they must be built, or the test fails.
 * ModuleMap says which module a type belongs to, Naming.NamesNone judges type references, and the
 * private helpers judge particular calls or interfaces. The folder check reads source files
 * through SourceFolders instead.
 */
using ArchUnitNET.Domain;
using ArchUnitNET.Domain.Dependencies;
using ArchUnitNET.Fluent.Conditions;
using ArchUnitNET.Fluent.Syntax.Elements.Types;
using static Architecture.Tests.ModuleMap;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Architecture.Tests;

/// <summary>
/// The rules of the client's architecture, checked on the built assemblies. A failure names the rule and, for every
/// type that breaks it, what the type names that it may not.
/// </summary>
public class ArchitectureRules
{
    private static readonly string[] gameAssemblies = [Projects.Game, Projects.Contract, Projects.BattleRules];

    /// <summary>
    /// Compares in order as well as by name. The loader filters Projects.All without reordering it,
    /// so an assembly missing from the test's output folder shows up here as a difference.
    /// </summary>
    [Fact]
    public void Every_assembly_of_the_client_is_read() => Assert.Equal(Projects.All, Client.LoadedAssemblies);

    /// <summary>
    /// ModuleOf gives "" for the global namespace, which is what the length test catches. Nested
    /// and compiler-generated types are left out of the check.
    /// </summary>
    [Fact]
    public void No_type_of_the_game_sits_in_the_global_namespace() => Client.Holds(
        TypesThat("reside in Game, Game.Data or Game.Battle",
                type => ResidesIn(type, gameAssemblies) && !type.IsCompilerGenerated && !type.IsNested)
            .Should().FollowCustomCondition(type => ModuleOf(type).Length > 0,
                "live in a module's namespace", "sits in the global namespace")
            .Because("every type lives in the namespace of its module, and its folder is named after it"),
        gameAssemblies);

    /// <summary>
    /// Each project's root folder holds its root namespace: the engine's and the framework's their own name, the game's
    /// the global namespace, whose modules are its top folders.
    /// </summary>
    [Theory]
    [InlineData("src/Engine", "Engine")]
    [InlineData("src/Orvik", "Orvik")]
    [InlineData("src/Orvik.Wire", "Orvik")]
    [InlineData("src/Game.Data", "")]
    [InlineData("src/Game.Battle", "")]
    [InlineData("src/Game", "")]
    [InlineData("src/App", "App")]
    [InlineData("server/StandIn", "StandIn")]
    public void Every_source_file_lies_in_the_folder_its_namespace_names(string project, string rootNamespace)
    {
        // The root namespace is stripped before folders are compared: with root "Orvik",
        // Orvik.SceneManagement belongs in SceneManagement, while with root "" the whole namespace
        // is the path. A project folder that does not exist throws instead of passing as empty.
        var misplaced = SourceFolders.Misplaced(project, rootNamespace);
        Assert.True(misplaced.Count == 0,
            $"{misplaced.Count} files of {project} lie outside the folder their namespace names:\n" + string.Join("\n", misplaced));
    }

    /// <summary>
    /// Two rules joined by And, so one test reports breaches of either. The contract's ban has two
    /// parts: whole assemblies, and the drawing namespaces matched by name wherever they reside, so
    /// an engine type outside those namespaces does not break it.
    /// </summary>
    [Fact]
    public void The_contract_names_no_battle_rule_screen_or_drawing_and_the_battle_rules_no_screen() => Client.Holds(
        TypesThat("reside in Game.Data", type => ResidesIn(type, Projects.Contract))
            .Should().FollowCustomCondition(type => Naming.NamesNone(type, target =>
                    ResidesIn(target, Projects.BattleRules, Projects.Game, Projects.App)
                    || IsUnder(target, DrawingNamespaces)),
                "name nothing of Game.Battle, Game, drawing or scenes")
            .Because("Game.Data is the contract between client and server: records and tables, no screen, no drawing")
            .And(TypesThat("reside in Game.Battle", type => ResidesIn(type, Projects.BattleRules))
                .Should().FollowCustomCondition(type => Naming.NamesNone(type,
                        target => ResidesIn(target, Projects.Game, Projects.App)),
                    "name nothing of Game")
                .Because("the battle rules stand below every screen")),
        Projects.Contract, Projects.BattleRules);

    /// <summary>
    /// IsScreen is defined by exclusion: a namespace of Game that is neither a lower layer nor the
    /// composition root counts as a screen. A new shared namespace therefore has to join
    /// LowerLayerRoots before lower layers may name it.
    /// </summary>
    [Fact]
    public void The_lower_layers_name_no_screen() => Client.Holds(
        TypesThat($"are of the lower layers ({string.Join(", ", LowerLayerRoots)})",
                type => ResidesIn(type, gameAssemblies) && IsLowerLayer(type))
            .Should().FollowCustomCondition(type => Naming.NamesNone(type, IsScreen), "name no screen module's type")
            .Because("every screen builds on the lower layers, so they cannot know any screen"),
        Projects.Game);

    /// <summary>
    /// Complements the rule above: a scene placed in, say, Common would count as lower layer and
    /// not as a screen, so the rule between screens would not examine it.
    /// </summary>
    [Fact]
    public void No_scene_of_a_screen_sits_in_a_lower_layer() => Client.Holds(
        TypesThat($"are of the lower layers ({string.Join(", ", LowerLayerRoots)})",
                type => ResidesIn(type, Projects.Game) && IsLowerLayer(type))
            .Should().FollowCustomCondition(IsNoScene, "be no screen's scene component")
            .Because("a screen's scene belongs to its module, where the rules between screens see what it names"),
        Projects.Game);

    /// <summary>
    /// Modules are compared after SpannedModules is applied. EventBattle maps to Event, so a type
    /// of EventBattle may name one of Event, while a type of MyPage naming either breaks the rule.
    /// </summary>
    [Fact]
    public void A_screen_names_no_other_screen() => Client.Holds(
        TypesThat("are of a screen module", IsScreen)
            .Should().FollowCustomCondition(type => Naming.NamesNone(type,
                    target => IsScreen(target) && ScreenModuleOf(target) != ScreenModuleOf(type)),
                "name no other screen module's type")
            .Because("a screen opens another by its route: the scene name and a context record of Navigation"),
        Projects.Game);

    /// <summary>
    /// Only top-level types of Navigation that implement the context interface are examined; the
    /// condition then looks at nothing but the calls made in their Preload.
    /// </summary>
    [Fact]
    public void A_context_record_only_runs_the_preload_of_its_screens_module() => Client.Holds(
        TypesThat($"are context records of {NavigationRoot}",
                type => ResidesIn(type, Projects.Game) && ModuleOf(type) == NavigationRoot && !type.IsNested
                    && type.ImplementedInterfaces.Any(contract => contract.FullName == SceneContext))
            .Should().FollowCustomCondition(PreloadRunsOnlyTheRegistered, $"preload through {PreloadRunner} alone, or not at all")
            .Because("a screen loads itself in its own module; Navigation keeps the records and routes"),
        Projects.Game);

    /// <summary>
    /// Wider than the preload rule: it takes in all types of the module, and a call from any of
    /// their members counts.
    /// </summary>
    [Fact]
    public void Navigation_makes_no_server_call() => Client.Holds(
        TypesThat($"are of {NavigationRoot}", type => ResidesIn(type, Projects.Game) && ModuleOf(type) == NavigationRoot)
            .Should().FollowCustomCondition(CallsNoServer, "make no server call")
            .Because("a screen's calls, its preload's and its later loads', live in its own module; Navigation keeps the records and routes"),
        Projects.Game);

    [Fact]
    public void The_stand_in_names_no_client_type_outside_the_contract() => Client.Holds(
        TypesThat("reside in the stand-in server", type => ResidesIn(type, Projects.StandIn))
            .Should().FollowCustomCondition(type => Naming.NamesNone(type, target =>
                    ResidesIn(target, Projects.All.Except([Projects.Wire, Projects.Contract, Projects.StandIn]).ToArray())),
                "name no client type outside Game.Data and the wire format")
            .Because("the server speaks the contract, and knows nothing of the client's screens, engine or UI"),
        Projects.StandIn, Projects.Contract);

    /// <summary>
    /// The composition root is recognised by its top namespace, Boot, and the engine by its
    /// assembly, so moving a type out of either brings it under this rule.
    /// </summary>
    [Fact]
    public void No_service_is_made_where_it_is_first_asked_for() => Client.Holds(
        TypesThat("reside outside the engine and the composition root",
                type => !ResidesIn(type, Projects.Engine) && !IsCompositionRoot(type))
            .Should().FollowCustomCondition(CallsNoGetOrAdd, "call no Registry.GetOrAdd")
            .Because("services are made in the composition root, registered by their module, and asked for"),
        Projects.All.Except([Projects.Engine]).ToArray());

    [Fact]
    public void A_screen_is_given_its_services_and_does_not_reach_for_them() => Client.Holds(
        TypesThat("reside in Game outside the composition root",
                type => ResidesIn(type, Projects.Game) && !IsCompositionRoot(type))
            .Should().FollowCustomCondition(CallsNoRegistryGet, "call no Registry.Get")
            .Because("a scene, its views and its preload take the services they use at their top, so a reader sees a screen's dependencies there"),
        Projects.Game);

    /// <summary>
    /// The description becomes part of the rule's text, so it should say the same as the predicate,
    /// which alone decides what is checked.
    /// </summary>
    private static GivenTypesConjunction TypesThat(string description, Func<IType, bool> predicate) =>
        Types().That().FollowCustomPredicate(predicate, description);

    private static ConditionResult IsNoScene(IType type)
    {
        // Matching by prefix accepts whatever follows the arity in the interface's full name, and
        // the "`1" in the prefix keeps ISceneContext from matching.
        var scenes = type.Dependencies.OfType<ImplementsInterfaceDependency>()
            .Select(implemented => implemented.Target.FullName)
            .Where(name => name.StartsWith(SceneInterface, StringComparison.Ordinal))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToArray();
        return new ConditionResult(type, scenes.Length == 0, "implements " + string.Join(", ", scenes));
    }

    private static ConditionResult PreloadRunsOnlyTheRegistered(IType type)
    {
        // Member names carry their parameter list, so the open bracket limits this to methods
        // named exactly Preload; a PreloadImages method would not match. Calls to ScenePreload are
        // dropped, and a Preload that calls nothing passes.
        var calls = type.Dependencies.OfType<MethodCallDependency>()
            .Where(call => call.OriginMember.Name.StartsWith("Preload(", StringComparison.Ordinal)
                && call.TargetMember.DeclaringType.FullName != PreloadRunner)
            .Select(call => call.TargetMember.DeclaringType.Name + "." + call.TargetMember.Name)
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToArray();
        return new ConditionResult(type, calls.Length == 0, "loads in its own Preload, calling " + string.Join(", ", calls));
    }

    private static ConditionResult CallsNoServer(IType type)
    {
        // Looks for calls whose target is a Call method declared on the web API base, and keeps
        // the calling member's name, so the message points to the place to change.
        var calls = type.Dependencies.OfType<MethodCallDependency>()
            .Where(call => call.TargetMember.DeclaringType.FullName.StartsWith(ServerCall, StringComparison.Ordinal)
                && call.TargetMember.Name.StartsWith("Call(", StringComparison.Ordinal))
            .Select(call => call.OriginMember.Name)
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToArray();
        return new ConditionResult(type, calls.Length == 0, "calls the server in " + string.Join(", ", calls));
    }

    private static ConditionResult CallsNoGetOrAdd(IType type)
    {
        // No bracket ends this prefix, so generic forms such as GetOrAdd<T>() are caught too.
        var callers = type.Dependencies.OfType<MethodCallDependency>()
            .Where(call => call.TargetMember.DeclaringType.FullName == "Engine.ServiceRegistry"
                && call.TargetMember.Name.StartsWith("GetOrAdd", StringComparison.Ordinal))
            .Select(call => call.OriginMember.Name)
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToArray();
        return new ConditionResult(type, callers.Length == 0,
            "calls Registry.GetOrAdd in " + string.Join(", ", callers));
    }

    // The facades over a per-world state of their own, and the places that are not given their services yet.
    private static readonly HashSet<string> registryReaders = new(StringComparer.Ordinal)
    {
        "Battle.NextBattleRules", "Common.CommonModuleState", "Common.LayoutPictures", "Common.Tutorial.TutorialPictures",
        "EventTalk.TalkScriptFetcher", "EventTalk.TalkScriptSettings", "Data.MasterDataManager",
        "Common.BattleInterruptManager", "PVPBase.Data.PVPResultFile",
    };

    /// <summary>
    /// Unlike the other call conditions, this one has exemptions: a type listed in registryReaders
    /// passes whatever it calls.
    /// </summary>
    private static ConditionResult CallsNoRegistryGet(IType type)
    {
        // Cutting the name at the first bracket of either kind compares the bare method name:
        // Get<T>() becomes Get and counts, while GetOrAdd<T>() becomes GetOrAdd and does not.
        var callers = type.Dependencies.OfType<MethodCallDependency>()
            .Where(call => call.TargetMember.DeclaringType.FullName == "Engine.ServiceRegistry"
                && call.TargetMember.Name.Split('(', '<')[0] == "Get")
            .Select(call => call.OriginMember.Name)
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToArray();
        // The exemption is looked up by the outer type's full name, case-sensitively, so it also
        // covers nested types. Renaming or moving a listed type ends its exemption until the list
        // follows.
        return new ConditionResult(type, callers.Length == 0 || registryReaders.Contains(OuterName(type)),
            "calls Registry.Get in " + string.Join(", ", callers));
    }

    private static string OuterName(IType type)
    {
        // A nested type's full name joins its parts with '+', so a type Cache inside
        // Data.MasterDataManager is cut back to Data.MasterDataManager; a name without '+' is
        // returned whole.
        var plus = type.FullName.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? type.FullName : type.FullName[..plus];
    }
}
