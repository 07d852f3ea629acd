/*
 * Turns a parsed YAML document into live objects. Prefab and Scene each make one TemplateBuild and
 * hand Run an action that creates the tree; CreateObject and ApplyKeys recurse through it, and
 * AddComponents queues every listed component with its fields. Run then works through that queue,
 * where a ValueReader fills the fields and Resolve turns reference paths into objects. A nested
 * piece goes through a complete build of its own inside CreatePiece, before the outer file's queue
 * is touched. If any step throws, Run destroys the roots made so far.
 */
using System.Numerics;
using Engine.UI;
using YamlDotNet.RepresentationModel;

namespace Engine.Content;

/// <summary>
/// Builds the objects of one prefab or scene file: first every object with its transform and components (all inactive),
/// then every component's fields, whose references may point anywhere in the file, then each component's own checks.
/// An object with a <c>prefab</c> key is a copy of that piece (a prefab file, by a path relative to this file's folder
/// or else to the app's folder) built
/// whole from its own file; the object's other keys edit the copy: its components of a type the piece has get the
/// fields given, its children of a name the piece has are edited the same way, and the rest are added. Once the
/// outermost file is built, a required field (<see cref="FileMembers.Required"/>) left null anywhere in it fails the load.
/// </summary>
internal sealed class TemplateBuild
{
    /// <summary>
    /// ApplyKeys rejects any key not in this list, so a new object key must be added here as well
    /// as where it is read.
    /// </summary>
    private static readonly string[] objectKeys = ["name", "prefab", "active", "tag", "layer", "position", "rotation", "scale", "rect", "components", "children"];
    private static readonly string[] rectKeys = ["anchorMin", "anchorMax", "pivot", "sizeDelta", "anchoredPosition"];
    private readonly string file;
    /// <summary>
    /// Full paths of the files whose builds enclose this one, outermost first; empty for the
    /// outermost build.
    /// </summary>
    private readonly IReadOnlyList<string> pieceChain;
    /// <summary>
    /// The file's top-level objects in file order: the start of scene reference paths, and what Run
    /// destroys on failure.
    /// </summary>
    private readonly List<GameObject> roots = [];
    /// <summary>
    /// Listed components in creation order, an object's own before those of its children. Fields is
    /// null for a component given by its type name alone. An edited component can be queued more
    /// than once.
    /// </summary>
    private readonly List<(Component Component, YamlMappingNode? Fields, YamlNode TypeNode, string ObjectPath)> components = [];
    /// <summary>
    /// Set when the tree of a prefab file is complete and left null for a scene; FindObject uses it
    /// to choose where paths start.
    /// </summary>
    private GameObject? prefabRoot;

    private TemplateBuild(string file, IReadOnlyList<string>? pieceChain = null)
    {
        this.file = file;
        this.pieceChain = pieceChain ?? [];
    }

    /// <summary>An inactive object in no scene that holds templates, so they never run and no scene lists them.</summary>
    public static GameObject CreateHolder(string source)
    {
        return GameObject.CreateOutsideScenes($"[Template] {source}");
    }

    /// <summary>Builds a prefab file's object under <paramref name="holder"/> and returns it.</summary>
    public static GameObject Prefab(TemplateDocument document, Transform holder) => Prefab(document, holder, []);

    private static GameObject Prefab(TemplateDocument document, Transform holder, IReadOnlyList<string> pieceChain)
    {
        // The nested call from CreatePiece passes a non-empty chain, which makes Run leave the
        // required fields to the outermost build.
        var build = new TemplateBuild(document.Source, pieceChain);
        if (document.Root is not YamlMappingNode node)
        {
            throw build.Error("", "", "a prefab file is one object: a mapping with a name, components and children", document.Root);
        }
        build.Run(() =>
        {
            build.prefabRoot = build.CreateObject(node, holder, document.DefaultName, parentPath: null, out _);
        });
        return build.prefabRoot!;
    }

    /// <summary>
    /// Builds a scene file's root objects: under <paramref name="holder"/> when given (inactive templates), else as roots
    /// of the scene being built, each set active as the file says once every field is filled.
    /// </summary>
    public static IReadOnlyList<GameObject> Scene(TemplateDocument document, Transform? holder)
    {
        var build = new TemplateBuild(document.Source);
        // Exactly one key is accepted, so a misspelled or additional top-level key fails here
        // before any object exists.
        if (document.Root is not YamlMappingNode top || top.Children.Count != 1
            || !top.Children.TryGetValue(new YamlScalarNode("objects"), out var objects) || objects is not YamlSequenceNode list)
        {
            throw build.Error("", "", "a scene file is a mapping with one key, 'objects': the list of its root objects", document.Root);
        }
        var activeFlags = new List<bool>();
        build.Run(() =>
        {
            foreach (var item in list.Children)
            {
                // Each item adds one entry to roots and one to activeFlags, which keeps the two
                // lists aligned by index.
                build.CreateObject(build.Mapping(item, "", "objects"), holder, null, parentPath: null, out var active);
                activeFlags.Add(active);
            }
        });
        // Without a holder the roots were created inactive. They are switched on only now, in file
        // order, so no component starts while another root is still being filled. Under a holder,
        // CreateObject has already set the flags.
        if (holder is null)
        {
            for (var i = 0; i < build.roots.Count; i++)
            {
                build.roots[i].SetActive(activeFlags[i]);
            }
        }
        return build.roots;
    }

    /// <summary>The object or component a reference path names, of the field's type.</summary>
    public object Resolve(string text, Type fieldType, string objectPath, string field, YamlNode node)
    {
        // The last colon splits the path: 'Panel/Title:Text' gives the object 'Panel/Title' and
        // the component 'Text'. Without a colon the whole text is the object path.
        var colon = text.LastIndexOf(':');
        var objectPart = colon < 0 ? text : text[..colon];
        var componentName = colon < 0 ? null : text[(colon + 1)..];
        var target = FindObject(objectPart, objectPath, field, node);
        if (fieldType == typeof(GameObject) || typeof(Transform).IsAssignableFrom(fieldType))
        {
            if (componentName is not null)
            {
                throw Error(objectPath, field, $"a {fieldType.Name} field takes an object path, not a component ('{text}')", node);
            }
            if (fieldType == typeof(GameObject))
            {
                return target;
            }
            // A RectTransform field needs an object that has a rect; a plain Transform field
            // accepts either kind.
            return fieldType.IsInstanceOfType(target.Transform)
                ? target.Transform
                : throw Error(objectPath, field, $"'{text}' has no {fieldType.Name} (give it a 'rect')", node);
        }
        // The field's own type picks the component unless the path names one, which must then be
        // assignable to the field.
        var wanted = fieldType;
        if (componentName is not null)
        {
            var named = FindComponentType(componentName, objectPath, field, node);
            if (!fieldType.IsAssignableFrom(named))
            {
                throw Error(objectPath, field, $"'{text}' names a {componentName}, which is not a {ComponentTypes.NameOf(fieldType)}", node);
            }
            wanted = named;
        }
        // Where several components fit, the first in the object's component order is taken.
        return target.Components.FirstOrDefault(wanted.IsInstanceOfType)
            ?? throw Error(objectPath, field, $"'{text}' has no {ComponentTypes.NameOf(wanted)}", node);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions.
    /// </summary>
    public TemplateException Error(string objectPath, string field, string problem, YamlNode node) =>
        new(file, objectPath, field, problem, YamlNodes.Line(node));

    /// <summary>
    /// The order matters: references need every object to exist, and the required-field test and
    /// the components' own checks need the fields filled.
    /// </summary>
    private void Run(Action create)
    {
        try
        {
            create();
            foreach (var (component, fields, _, path) in components)
            {
                if (fields is not null)
                {
                    new ValueReader(this, path).Fill(component, fields, ComponentTypes.NameOf(component.GetType()));
                }
            }
            if (pieceChain.Count == 0)
            {
                CheckRequiredFields();
            }
            foreach (var (component, _, node, path) in components)
            {
                // Only the first problem is reported; with none, the default value fails the Field
                // pattern. A piece's components were checked in the piece's own build, and those
                // this file edits are checked again here with the edits applied.
                if (component is ITemplateCheck check && check.CheckTemplate().FirstOrDefault() is { Field: not null } problem)
                {
                    throw Error(path, $"{ComponentTypes.NameOf(component.GetType())}.{problem.Field}", problem.Message, node);
                }
            }
        }
        catch
        {
            // A top-level object joins roots before its keys are applied, so a tree that failed
            // halfway is destroyed along with the finished ones.
            foreach (var root in roots)
            {
                root.DestroyImmediate();
            }
            throw;
        }
    }

    // A piece may leave a required field for the file using it to set, so only the outermost build looks.
    private void CheckRequiredFields()
    {
        var lines = new Dictionary<Component, long>();
        foreach (var (component, _, typeNode, _) in components)
        {
            // TryAdd keeps the line of the first entry when a component is listed twice.
            lines.TryAdd(component, YamlNodes.Line(typeNode));
        }
        foreach (var root in roots)
        {
            // Walks the finished trees rather than the queue, because components that came with a
            // piece are not in this build's queue.
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (FileMembers.Required(component.GetType()).FirstOrDefault(field => field.GetValue(component) is null) is { } unset)
                {
                    var typeName = ComponentTypes.NameOf(component.GetType());
                    throw new TemplateException(file, PathOf(component.GameObject, root), $"{typeName}.{FileMember.KeyOf(unset.Name)}",
                        $"a {typeName} needs its '{FileMember.KeyOf(unset.Name)}' set (a field the file may leave unset is declared with '?')",
                        lines.GetValueOrDefault(component));
                }
            }
        }
    }

    /// <summary>
    /// Climbs from the object to the root and reverses the names: Label, Panel, Menu becomes
    /// 'Menu/Panel/Label'. Stopping at the root keeps a holder above it out of the path.
    /// </summary>
    private static string PathOf(GameObject gameObject, GameObject root)
    {
        var names = new List<string>();
        for (var at = gameObject.Transform; at is not null; at = at.Parent)
        {
            names.Add(at.GameObject.Name);
            if (at.GameObject == root)
            {
                break;
            }
        }
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>
    /// A null parentPath marks a top-level object, even when a holder is its parent. The active
    /// flag is handed back because a scene root cannot be given it yet.
    /// </summary>
    private GameObject CreateObject(YamlMappingNode node, Transform? parent, string? defaultName, string? parentPath, out bool active)
    {
        if (Get(node, "prefab") is { } pieceNode)
        {
            return CreatePiece(node, pieceNode, parent, parentPath, out active);
        }
        // Only a prefab's root receives a default name; scene roots and children must have a name
        // key. An empty name is an error, not a reason to use the default.
        var name = node.Children.TryGetValue(new YamlScalarNode("name"), out var nameNode)
            ? nameNode is YamlScalarNode { Value: { Length: > 0 } text } ? text : throw Error(parentPath ?? "", "name", "an object's name is a text", nameNode)
            : defaultName ?? throw Error(parentPath ?? "", "name", "an object needs a name", node);
        var path = parentPath is null ? name : $"{parentPath}/{name}";
        var reader = new ValueReader(this, path);
        // A rect is inherited: every object created under a RectTransform gets one, with or
        // without the key. The presence of the key counts, even with no value.
        var isRect = node.Children.ContainsKey(new YamlScalarNode("rect")) || parent is RectTransform;
        GameObject gameObject;
        if (parent is null)
        {
            gameObject = isRect ? GameObject.CreateUI(name) : new GameObject(name);
            // Switched off before any component is added, so none runs with unfilled fields.
            gameObject.SetActive(false);
        }
        else
        {
            gameObject = GameObject.CreateChild(name, parent, isRect);
        }
        if (parentPath is null)
        {
            roots.Add(gameObject);
        }
        active = Value(node, "active", reader, true);
        if (parent is not null)
        {
            // The child's flag can be set at once, since the scene root or holder above it is
            // inactive during the build.
            gameObject.SetActive(active);
        }
        ApplyKeys(gameObject, node, path, edit: false);
        return gameObject;
    }

    // A copy of a piece, built whole from its own file under the parent, then edited by this object's keys.
    private GameObject CreatePiece(YamlMappingNode node, YamlNode pieceNode, Transform? parent, string? parentPath, out bool active)
    {
        var at = parentPath ?? "";
        if (parent is null)
        {
            throw Error(at, "prefab", "a scene's root object cannot be a prefab piece: put the piece under a root", pieceNode);
        }
        var relative = (string)new ValueReader(this, at).Read(pieceNode, typeof(string), "prefab")!;
        // Beside this file first, else in the app's folder, where the game's files are copied with their folders.
        var self = Path.GetFullPath(file);
        // GetFullPath resolves '..' parts, so one file reached by two spellings compares equal in
        // the nesting test below.
        var candidates = new[] { Path.GetDirectoryName(self) ?? "", AppContext.BaseDirectory }
            .Select(root => Path.GetFullPath(Path.Combine(root, relative)))
            .ToArray();
        // Without this test, a file that reaches itself would be built again without end. If A
        // uses B and B uses A, building B has the chain [A] and finds A among its candidates. Both
        // candidates are tested before either is looked for on disk.
        if (candidates.Any(c => c == self || pieceChain.Contains(c, StringComparer.Ordinal)))
        {
            throw Error(at, "prefab", $"'{relative}' nests itself", pieceNode);
        }
        var piecePath = candidates.FirstOrDefault(File.Exists)
            ?? throw Error(at, "prefab", $"no prefab file '{relative}' beside this file or in the app's folder", pieceNode);
        var document = TemplateDocument.Parse(piecePath, File.ReadAllText(piecePath));
        // References inside the piece are resolved by now against its own root and names, so the
        // renaming and edits below do not affect them.
        var gameObject = Prefab(document, parent, [.. pieceChain, self]);
        if (Get(node, "name") is { } nameNode)
        {
            gameObject.Name = nameNode is YamlScalarNode { Value: { Length: > 0 } text } ? text : throw Error(at, "name", "an object's name is a text", nameNode);
        }
        // Computed after the renaming, so errors show the name this file gives.
        var path = parentPath is null ? gameObject.Name : $"{parentPath}/{gameObject.Name}";
        if (parentPath is null)
        {
            roots.Add(gameObject);
        }
        // Without an active key the piece keeps the flag its own file gave its root.
        active = Value(node, "active", new ValueReader(this, path), gameObject.ActiveSelf);
        gameObject.SetActive(active);
        ApplyKeys(gameObject, node, path, edit: true);
        return gameObject;
    }

    // Tag, layer, placement, components and children. Editing a piece's object, a component of a type it has gets
    // the fields given and a child of a name it has is edited in turn; otherwise components and children are added.
    private void ApplyKeys(GameObject gameObject, YamlMappingNode node, string path, bool edit)
    {
        var reader = new ValueReader(this, path);
        // Keys are checked before any is applied, so a misspelled one is an error and not silently
        // passed over.
        foreach (var key in node.Children.Keys)
        {
            if (!objectKeys.Contains(((YamlScalarNode)key).Value))
            {
                throw Error(path, ((YamlScalarNode)key).Value ?? "", $"unknown object key (an object has: {string.Join(", ", objectKeys)})", key);
            }
        }
        // The fallbacks are the object's present values, so an edit without these keys leaves the
        // piece's tag and layer alone.
        gameObject.Tag = Value(node, "tag", reader, gameObject.Tag);
        gameObject.Layer = Layer(node, path, reader, gameObject.Layer);
        Place(gameObject.Transform, node, path);
        if (Get(node, "components") is { } componentList)
        {
            AddComponents(gameObject, Sequence(componentList, path, "components"), path, edit);
        }
        if (Get(node, "children") is { } children)
        {
            foreach (var child in Sequence(children, path, "children").Children)
            {
                var childNode = Mapping(child, path, "children");
                // A child entry with a prefab key is a new copy even when its name matches an
                // existing child.
                if (edit && Get(childNode, "prefab") is null && ExistingChild(gameObject, childNode) is { } existing)
                {
                    // ApplyKeys does not read the active key; CreateObject does so for new
                    // objects, so an edited child needs it read here.
                    if (Get(childNode, "active") is { } activeNode)
                    {
                        existing.SetActive((bool)reader.Read(activeNode, typeof(bool), "active")!);
                    }
                    ApplyKeys(existing, childNode, $"{path}/{existing.Name}", edit: true);
                }
                else
                {
                    CreateObject(childNode, gameObject.Transform, null, path, out _);
                }
            }
        }
    }

    /// <summary>
    /// Taking two is enough to tell a single match from several. None or several give null, and the
    /// entry is then added as a new child. Children added by earlier entries of the same list count
    /// as existing.
    /// </summary>
    private static GameObject? ExistingChild(GameObject gameObject, YamlMappingNode childNode) =>
        Get(childNode, "name") is YamlScalarNode { Value: { } name }
            ? gameObject.Transform.Children.Select(c => c.GameObject).Where(c => c.Name == name).Take(2).ToArray() is [var only] ? only : null
            : null;

    /// <summary>
    /// A key that is absent leaves its part of the placement untouched, which is what lets an edit
    /// change only the scale, say.
    /// </summary>
    private void Place(Transform transform, YamlMappingNode node, string path)
    {
        var reader = new ValueReader(this, path);
        if (Get(node, "position") is { } position)
        {
            if (transform is RectTransform)
            {
                throw Error(path, "position", "an object with a rect is placed by rect.anchoredPosition", position);
            }
            var n = reader.Numbers(position, "position", 2, 3, "[x, y] or [x, y, z]");
            // Two numbers set z to 0, also when editing an object that had another depth.
            transform.LocalPosition = new Vector3(n[0], n[1], n.Length == 3 ? n[2] : 0f);
        }
        if (Get(node, "rotation") is { } rotation)
        {
            // A single number turns about z: 90 gives (0, 0, 90).
            transform.LocalEulerAngles = rotation is YamlSequenceNode
                ? ToVector3(reader.Numbers(rotation, "rotation", 3, 3, "degrees about z, or [x, y, z] in degrees"))
                : new Vector3(0f, 0f, (float)reader.Read(rotation, typeof(float), "rotation")!);
        }
        if (Get(node, "scale") is { } scale)
        {
            // One number scales all three axes: 2 gives (2, 2, 2), while [2, 3] gives (2, 3, 1).
            transform.LocalScale = scale is YamlSequenceNode
                ? reader.Numbers(scale, "scale", 2, 3, "one number, [x, y] or [x, y, z]") is var n && n.Length == 2 ? new Vector3(n[0], n[1], 1f) : ToVector3(n)
                : new Vector3((float)reader.Read(scale, typeof(float), "scale")!);
        }
        if (Get(node, "rect") is { } rectNode && transform is RectTransform rect)
        {
            // A bare 'rect:' only asks for the object to have a rect; there are no values to
            // apply.
            if (YamlNodes.IsNull(rectNode))
            {
                return;
            }
            foreach (var (key, value) in Mapping(rectNode, path, "rect").Children)
            {
                var name = ((YamlScalarNode)key).Value ?? "";
                if (!rectKeys.Contains(name))
                {
                    throw Error(path, $"rect.{name}", $"unknown rect key (a rect has: {string.Join(", ", rectKeys)})", key);
                }
                var vector = (Vector2)reader.Read(value, typeof(Vector2), $"rect.{name}")!;
                // The default case is anchoredPosition, since rectKeys has let nothing else
                // through. A key added to that list needs its own case here, or its value would go
                // to AnchoredPosition.
                switch (name)
                {
                    case "anchorMin": rect.AnchorMin = vector; break;
                    case "anchorMax": rect.AnchorMax = vector; break;
                    case "pivot": rect.Pivot = vector; break;
                    case "sizeDelta": rect.SizeDelta = vector; break;
                    default: rect.AnchoredPosition = vector; break;
                }
            }
        }
    }

    // A component is its type name alone, or a mapping of its type name to its fields.
    private void AddComponents(GameObject gameObject, YamlSequenceNode list, string path, bool edit)
    {
        for (var i = 0; i < list.Children.Count; i++)
        {
            var field = $"components[{i}]";
            // A mapping must hold exactly one pair; fields indented level with the type name make
            // further pairs and end in the error.
            var (typeNode, fieldsNode) = list.Children[i] switch
            {
                YamlScalarNode scalar => (scalar, null),
                YamlMappingNode { Children.Count: 1 } mapping when mapping.Children.First().Key is YamlScalarNode key => (key, mapping.Children.First().Value),
                var other => throw Error(path, field, "a component is its type name, or a mapping of its type name to its fields", other),
            };
            var typeName = typeNode.Value ?? "";
            var type = FindComponentType(typeName, path, field, typeNode);
            // ComponentTypes.Find returns abstract types too, as references may name them, but an
            // object cannot be given one.
            if (type.IsAbstract)
            {
                throw Error(path, field, $"'{typeName}' is abstract", typeNode);
            }
            if (typeof(Graphic).IsAssignableFrom(type) && gameObject.Transform is not RectTransform)
            {
                throw Error(path, field, $"a {typeName} draws UI and needs a rect: add 'rect:' to the object or its parent", typeNode);
            }
            var fields = fieldsNode is null || YamlNodes.IsNull(fieldsNode) ? null : Mapping(fieldsNode, path, $"{ComponentTypes.NameOf(type)}");
            // The match is on the exact type, so an entry for a base type does not edit a derived
            // component. Outside an edit each entry adds a component, even a second one of the
            // same type.
            var existing = edit ? gameObject.Components.FirstOrDefault(c => c.GetType() == type) : null;
            // The fields are only queued, because they may refer to objects not created yet.
            components.Add((existing ?? gameObject.AddComponent(type), fields, typeNode, path));
        }
    }

    private Type FindComponentType(string name, string objectPath, string field, YamlNode node)
    {
        try
        {
            return ComponentTypes.Find(name) ?? throw Error(objectPath, field, $"unknown component type '{name}'", node);
        }
        catch (InvalidOperationException exception)
        {
            throw Error(objectPath, field, exception.Message, node);
        }
    }

    /// <summary>
    /// Walks the path one name at a time, each of which must match exactly one object on its level.
    /// In a prefab, paths start below the root: 'Panel/Title' is Title under the root's child
    /// Panel, and an empty path or '.' is the root itself. In a scene, the first name is a root
    /// object.
    /// </summary>
    private GameObject FindObject(string objectPart, string objectPath, string field, YamlNode node)
    {
        string[] names;
        IEnumerable<GameObject> level;
        if (prefabRoot is not null)
        {
            if (objectPart is "" or ".")
            {
                return prefabRoot;
            }
            names = objectPart.Split('/');
            level = prefabRoot.Transform.Children.Select(c => c.GameObject);
        }
        else
        {
            names = objectPart.Split('/');
            level = roots;
        }
        GameObject? found = null;
        foreach (var name in names)
        {
            // Two matches are enough to tell a missing name from an ambiguous one.
            var matches = level.Where(o => o.Name == name).Take(2).ToArray();
            if (matches.Length != 1)
            {
                var under = found is null ? (prefabRoot is not null ? $"under the root '{prefabRoot.Name}'" : "among the file's root objects") : $"under '{found.Name}'";
                throw Error(objectPath, field, matches.Length == 0
                    ? $"path '{objectPart}' resolves to nothing: no '{name}' {under}"
                    : $"path '{objectPart}' is ambiguous: more than one '{name}' {under}", node);
            }
            found = matches[0];
            level = found.Transform.Children.Select(c => c.GameObject);
        }
        // Split returns at least one name, and each name either sets found or throws, so it is not
        // null here.
        return found!;
    }

    /// <summary>
    /// The fallback applies only when the key is absent; a key present without a value goes to the
    /// reader.
    /// </summary>
    private static T Value<T>(YamlMappingNode node, string key, ValueReader reader, T fallback) =>
        Get(node, key) is { } value ? (T)reader.Read(value, typeof(T), key)! : fallback;

    /// <summary>The object's layer, by name ("UI") or by index from 0 to 31.</summary>
    private int Layer(YamlMappingNode node, string path, ValueReader reader, int fallback)
    {
        if (Get(node, "layer") is not { } value)
        {
            return fallback;
        }
        // The name is tried first and a negative result means no such layer; the text is then read
        // as an index, where 31 is accepted and 32 is not.
        if (value is YamlScalarNode { Value: { } name } && LayerMask.NameToLayer(name) is >= 0 and var named)
        {
            return named;
        }
        var layer = (int)reader.Read(value, typeof(int), "layer")!;
        return layer is >= 0 and < 32 ? layer : throw Error(path, "layer", $"{layer} is not a layer (a layer name or an index from 0 to 31)", value);
    }

    /// <summary>
    /// YamlDotNet compares scalar nodes by content, so a newly made node finds the key.
    /// </summary>
    private static YamlNode? Get(YamlMappingNode node, string key) =>
        node.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : null;

    private YamlMappingNode Mapping(YamlNode node, string path, string field) =>
        node as YamlMappingNode ?? throw Error(path, field, $"{YamlNodes.Describe(node)} is not a mapping", node);

    private YamlSequenceNode Sequence(YamlNode node, string path, string field) =>
        node as YamlSequenceNode ?? throw Error(path, field, $"{YamlNodes.Describe(node)} is not a list", node);

    /// <summary>
    /// Needs three numbers; callers have had the count checked by Numbers or have handled two
    /// themselves.
    /// </summary>
    private static Vector3 ToVector3(float[] n) => new(n[0], n[1], n[2]);
}
