/*
 * Converts YAML nodes into .NET values by the type the receiving member declares. Fill walks a
 * mapping, finds the member for a key, has Read build the value and sets it by reflection; Read in
 * turn calls Fill for nested objects and itself for list elements, so the two recurse to the depth
 * of the file. The field string grows along the way ("Animator" to "Animator.states[0].length"),
 * which lets a failure deep inside name its exact place. The reader holds just the build and one
 * object's path, used to resolve references and to word errors.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Engine.Animation;
using Engine.Drawing;
using Engine.Tweening;
using YamlDotNet.RepresentationModel;

namespace Engine.Content;

/// <summary>
/// Turns the YAML value of one member into a value of the member's type. Numbers use the invariant culture; numbers and
/// booleans are plain (unquoted) values; references and assets are paths. Every error names the object and the field.
/// </summary>
internal sealed class ValueReader(TemplateBuild build, string objectPath)
{
    private const string ColourForm = "\"#rrggbb\", \"#rrggbbaa\", [r, g, b] or [r, g, b, a] with channels 0 to 1";

    /// <summary>Sets the members named by <paramref name="node"/>'s keys on <paramref name="target"/>.</summary>
    public void Fill(object target, YamlMappingNode node, string field)
    {
        // Lookup goes by the target's runtime type, and members are set one at a time in file
        // order. If a later key fails, the earlier ones stay set on the target.
        var type = target.GetType();
        foreach (var (keyNode, valueNode) in node.Children)
        {
            var key = ((YamlScalarNode)keyNode).Value ?? "";
            var memberField = $"{field}.{key}";
            var member = FileMembers.Find(type, key)
                ?? throw Error(memberField, keyNode, $"{TypeName(type)} has no field '{key}' (it has: {string.Join(", ", FileMembers.Keys(type))})");
            var value = Read(valueNode, member.Type, memberField);
            try
            {
                // Reflection wraps what a setter throws. An ArgumentException (or a subclass of
                // it) or InvalidOperationException from the setter counts as a bad value in the
                // file and is reported at the value's node; other exceptions pass through
                // untouched.
                member.Set(target, value);
            }
            catch (TargetInvocationException exception) when (exception.InnerException is ArgumentException or InvalidOperationException)
            {
                throw Error(memberField, valueNode, exception.InnerException!.Message);
            }
        }
    }

    /// <summary>
    /// Picks a reader by testing the type from top to bottom, so the order of the tests matters:
    /// the type tests ahead of the general null test decide for themselves what null means. The
    /// result is boxed as the exact member type, ready for reflection to set.
    /// </summary>
    public object? Read(YamlNode node, Type type, string field)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return YamlNodes.IsNull(node) ? null : Read(node, inner, field);
        }
        if (type == typeof(string))
        {
            // Null becomes an empty string, so a text member or list element read here does not
            // receive null.
            return YamlNodes.IsNull(node) ? "" : node is YamlScalarNode scalar ? scalar.Value ?? "" : throw WrongKind(node, field, "a text");
        }
        if (type == typeof(bool))
        {
            return YamlNodes.Plain(node)?.ToLowerInvariant() switch
            {
                "true" => true,
                "false" => false,
                _ => throw WrongKind(node, field, "true or false"),
            };
        }
        if (type == typeof(int) || type == typeof(long))
        {
            // Parsing as long first makes an int overflow a normal error: 3000000000 parses, fails
            // the int range and is refused instead of wrapping. Text such as 1.5 or 1e3 is refused
            // for both types. ChangeType then boxes the number as the requested type.
            return long.TryParse(YamlNodes.Plain(node), NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)
                && (type == typeof(long) || whole is >= int.MinValue and <= int.MaxValue)
                ? Convert.ChangeType(whole, type, CultureInfo.InvariantCulture)
                : throw WrongKind(node, field, $"a whole number ({type.Name})");
        }
        if (type == typeof(float))
        {
            return Number(node, field);
        }
        if (type == typeof(double))
        {
            // TryParse accepts NaN and the infinities, and turns an overflow such as 1e999 into
            // infinity, so the finite test is what keeps them out.
            return double.TryParse(YamlNodes.Plain(node), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
                ? number
                : throw WrongKind(node, field, "a number");
        }
        if (type.IsEnum)
        {
            // Enum.Parse alone would also take numbers and comma-separated names. Matching against
            // the declared names first, with case, limits the file to a single exact name.
            return node is YamlScalarNode { Value: { } name } && Enum.GetNames(type).Contains(name, StringComparer.Ordinal)
                ? Enum.Parse(type, name)
                : throw WrongKind(node, field, $"one of {string.Join(", ", Enum.GetNames(type))}");
        }
        if (type == typeof(Color))
        {
            return ReadColor(node, field);
        }
        if (type == typeof(Vector2))
        {
            var n = Numbers(node, field, 2, 2, "[x, y]");
            return new Vector2(n[0], n[1]);
        }
        if (type == typeof(Vector3))
        {
            var n = Numbers(node, field, 3, 3, "[x, y, z]");
            return new Vector3(n[0], n[1], n[2]);
        }
        if (type == typeof(Vector4))
        {
            var n = Numbers(node, field, 4, 4, "[x, y, z, w]");
            return new Vector4(n[0], n[1], n[2], n[3]);
        }
        if (type == typeof(TrackValue))
        {
            return ReadTrackValue(node, field);
        }
        // Comes after the string test, which maps null to "", and before the readers below, which
        // would treat null as a wrong kind. Value types fall through, as they cannot hold null.
        if (YamlNodes.IsNull(node) && !type.IsValueType)
        {
            return null;
        }
        if (type == typeof(Curve))
        {
            return ReadCurve(node, field);
        }
        if (type == typeof(Sprite) || type == typeof(Texture) || type == typeof(Skeletons.SkeletonData))
        {
            return ReadAsset(node, type, field);
        }
        if (type == typeof(Material))
        {
            return ReadMaterial(node, field);
        }
        if (type == typeof(GameObject) || typeof(Transform).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
        {
            // The reader's own object path goes along with the written path and the wanted type,
            // so the build knows which object the reference was made from.
            return node is YamlScalarNode { Value: { } path }
                ? build.Resolve(path, type, objectPath, field, node)
                : throw WrongKind(node, field, "a path to an object (\"Panel/Button\") or a component (\"Panel/Button:Image\")");
        }
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            // Read as a list first, then copied into an array of the exact element type. Nested
            // arrays work through the recursion: for int[][], each element is read as int[].
            var items = ReadList(node, type.GetElementType()!, field);
            var array = Array.CreateInstance(type.GetElementType()!, items.Count);
            items.CopyTo(array, 0);
            return array;
        }
        if (ListElement(type) is { } element)
        {
            return ReadList(node, element, field);
        }
        if (IsPlainObject(type))
        {
            if (node is not YamlMappingNode mapping)
            {
                throw WrongKind(node, field, $"a mapping of {TypeName(type)}'s fields");
            }
            // Members the mapping leaves out keep what the constructor or the struct's default
            // gave them. A struct stays boxed in this variable, so Fill changes the same box that
            // is returned; unboxing it earlier would lose the changes.
            var value = Activator.CreateInstance(type)!;
            Fill(value, mapping, field);
            return value;
        }
        throw Error(field, node, $"a field of type {TypeName(type)} cannot be set from a file");
    }

    /// <summary>
    /// A value beyond float's range, such as 1e39, parses to infinity and is refused by the finite
    /// test.
    /// </summary>
    private float Number(YamlNode node, string field) =>
        float.TryParse(YamlNodes.Plain(node), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw WrongKind(node, field, "a number");

    /// <summary>
    /// Both bounds are inclusive. A wrong count is reported on the whole list, a bad item under its
    /// own index, such as "size[1]".
    /// </summary>
    public float[] Numbers(YamlNode node, string field, int min, int max, string form)
    {
        if (node is not YamlSequenceNode sequence || sequence.Children.Count < min || sequence.Children.Count > max)
        {
            throw WrongKind(node, field, form);
        }
        return sequence.Children.Select((item, i) => Number(item, $"{field}[{i}]")).ToArray();
    }

    private Color ReadColor(YamlNode node, string field)
    {
        if (node is YamlScalarNode { Value: { } text })
        {
            return Color.TryParseHtml(text, out var parsed) ? parsed : throw WrongKind(node, field, ColourForm);
        }
        // Three channels give an opaque colour: [1, 0.5, 0] gets alpha 1. Channels written as 0 to
        // 255 fail the range test instead of being scaled.
        var n = Numbers(node, field, 3, 4, ColourForm);
        if (n.Any(c => c is < 0f or > 1f))
        {
            throw WrongKind(node, field, ColourForm);
        }
        return new Color(n[0], n[1], n[2], n.Length == 4 ? n[3] : 1f);
    }

    private Curve ReadCurve(YamlNode node, string field)
    {
        const string form = "a list of keys [time, value] or [time, value, inSlope, outSlope]";
        if (node is not YamlSequenceNode { Children.Count: > 0 } keys)
        {
            throw WrongKind(node, field, form);
        }
        var frames = keys.Children.Select((key, i) =>
        {
            // Numbers would let three values through with bounds 2 and 4, so the count is matched
            // here first: a key has either no slopes or both.
            var n = key is YamlSequenceNode { Children.Count: 2 or 4 }
                ? Numbers(key, $"{field}[{i}]", 2, 4, form)
                : throw WrongKind(key, $"{field}[{i}]", form);
            return n.Length == 2 ? new Keyframe(n[0], n[1]) : new Keyframe(n[0], n[1], n[2], n[3]);
        }).ToArray();
        return new Curve(frames);
    }

    /// <summary>
    /// The type does not say which kind of value is meant, so the node's form decides: a list, then
    /// a boolean, a number, a '#' colour, and any other text is a sprite path. Moving the sprite
    /// case up would swallow the others.
    /// </summary>
    private TrackValue ReadTrackValue(YamlNode node, string field)
    {
        if (node is YamlSequenceNode)
        {
            return TrackValue.Of(Numbers(node, field, 1, 4, "one to four numbers"));
        }
        var plain = YamlNodes.Plain(node);
        if (plain?.ToLowerInvariant() is "true" or "false")
        {
            return plain.Equals("true", StringComparison.OrdinalIgnoreCase);
        }
        if (float.TryParse(plain, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }
        // An unquoted '#' after a space starts a YAML comment, so a colour has to be quoted; the
        // test therefore looks at the scalar's value and not at its plain form.
        if (node is YamlScalarNode { Value: ['#', ..] text })
        {
            return ReadColor(node, field);
        }
        return node is YamlScalarNode
            ? (Sprite)ReadAsset(node, typeof(Sprite), field)
            : throw WrongKind(node, field, "a number, [x, y], a colour, true or false, or a sprite path");
    }

    // A material is its name and its shader properties: {name: grey, _Saturation: 0, _TintColor: "#ff8080"}.
    private Material ReadMaterial(YamlNode node, string field)
    {
        if (node is not YamlMappingNode mapping)
        {
            throw WrongKind(node, field, "a mapping of 'name' and shader properties such as '_Saturation' or '_TintColor'");
        }
        var material = new Material();
        foreach (var (keyNode, value) in mapping.Children)
        {
            var key = ((YamlScalarNode)keyNode).Value ?? "";
            var member = $"{field}.{key}";
            if (key == "name")
            {
                material.Name = (string)Read(value, typeof(string), member)!;
            }
            else if (!key.StartsWith('_'))
            {
                throw Error(member, keyNode, "a material has a 'name' and shader properties, which start with '_'");
            }
            else if (value is YamlSequenceNode || value is YamlScalarNode { Value: ['#', ..] })
            {
                // The value's form, not the property's name, selects the setter: a list or '#'
                // text is a colour, the rest must be a number. A colour word such as red therefore
                // fails as a number.
                material.SetColor(key, ReadColor(value, member));
            }
            else
            {
                material.SetFloat(key, Number(value, member));
            }
        }
        return material;
    }

    private object ReadAsset(YamlNode node, Type type, string field)
    {
        if (node is not YamlScalarNode { Value: { Length: > 0 } path })
        {
            throw WrongKind(node, field, $"the path of a {type.Name.ToLowerInvariant()}");
        }
        // The type is tested again after the lookup because callers cast the result or store it in
        // a member of that type.
        var asset = AssetLookup.Find(path, type);
        return asset is not null && type.IsInstanceOfType(asset)
            ? asset
            : throw Error(field, node, $"no {type.Name.ToLowerInvariant()} at '{path}'");
    }

    private IList ReadList(YamlNode node, Type element, string field)
    {
        if (node is not YamlSequenceNode sequence)
        {
            throw WrongKind(node, field, "a list");
        }
        // The list is built with the real element type, since a List<object> could not be assigned
        // to a List<int> member.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element), sequence.Children.Count)!;
        for (var i = 0; i < sequence.Children.Count; i++)
        {
            list.Add(Read(sequence.Children[i], element, $"{field}[{i}]"));
        }
        return list;
    }

    /// <summary>The element type when a List of it can be stored in <paramref name="type"/>.</summary>
    private static Type? ListElement(Type type)
    {
        if (!type.IsGenericType || type.GetGenericArguments() is not [var element])
        {
            return null;
        }
        var listType = typeof(List<>).MakeGenericType(element);
        // Accepts List<T> itself and interfaces it implements, such as IReadOnlyList<T>.
        // HashSet<T> or ISet<T> yields null, because a List<T> cannot be stored there.
        return type.IsAssignableFrom(listType) && (type == listType || type.IsInterface) ? element : null;
    }

    /// <summary>
    /// Decides which types may be written as a mapping of their members. Core library types such as
    /// DateTime or decimal are refused, as are collections and delegates. A class needs a public
    /// parameterless constructor because Read creates it through Activator; a struct can do
    /// without.
    /// </summary>
    private static bool IsPlainObject(Type type) =>
        !type.IsAbstract
        && !type.IsPrimitive
        && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(IEnumerable).IsAssignableFrom(type)
        && !typeof(IInstanceCopyable).IsAssignableFrom(type)
        && type.Assembly != typeof(object).Assembly
        && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null);

    private static string TypeName(Type type) =>
        typeof(Component).IsAssignableFrom(type) ? ComponentTypes.NameOf(type) : type.Name;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in a throw expression
    /// inside a conditional or switch.
    /// </summary>
    private TemplateException WrongKind(YamlNode node, string field, string expected) =>
        Error(field, node, $"{YamlNodes.Describe(node)} is not {expected}");

    private TemplateException Error(string field, YamlNode node, string problem) => build.Error(objectPath, field, problem, node);
}
