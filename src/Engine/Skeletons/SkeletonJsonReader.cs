/*
 * Parses skeleton JSON into a SkeletonData, turning what it finds wrong into an
 * InvalidDataException that names the source and the place. Read goes through the sections in
 * dependency order: bones, slots, skins, events, animations. Each section looks up by name what
 * the earlier ones put in the shared lists, so the order can't be changed freely. Small helpers
 * fetch values and decide whether a missing property is a fault or gets a default. The lists and
 * the current place are instance state that is filled and not reset, so one reader serves one
 * file.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine.Drawing;
using Engine.Tweening;

namespace Engine.Skeletons;

/// <summary>Reads <see cref="SkeletonJson"/> files, naming the file and the place of the first fault it meets.</summary>
internal sealed class SkeletonJsonReader(Func<string, Texture?> textures, string source)
{
    /// <summary>
    /// Textures found so far, so the callback is asked once per name however many attachments share
    /// it. Names that differ only in case count as different.
    /// </summary>
    private readonly Dictionary<string, Texture> foundTextures = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled in file order. A bone's index is its position here, and lookups made while the list
    /// grows see only the bones already read.
    /// </summary>
    private readonly List<BoneData> bones = [];
    private readonly List<SlotData> slots = [];
    private readonly List<EventData> events = [];

    /// <summary>What is being read, for the faults that plain values give.</summary>
    private string current = "the file";

    public SkeletonData Read(ReadOnlySpan<byte> json)
    {
        JsonDocument document;
        try
        {
            // Nesting deeper than 32 levels raises a JsonException too, so it ends as the same
            // fault as broken syntax.
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = 32 });
            document = JsonDocument.ParseValue(ref reader);
        }
        catch (JsonException exception)
        {
            throw Fault("the file", $"is not JSON ({exception.Message})");
        }
        // Elements can't be read once the document is disposed, so the lazy skin and animation
        // queries are turned into lists inside this block.
        using (document)
        {
            var root = document.RootElement;
            var name = Text(root, "name", "the file");
            foreach (var bone in Items(root, "bones", "the file"))
            {
                bones.Add(ReadBone(bone));
            }
            foreach (var slot in Items(root, "slots", "the file"))
            {
                slots.Add(ReadSlot(slot));
            }
            var skins = Items(root, "skins", "the file").Select(ReadSkin).ToList();
            foreach (var e in Items(root, "events", "the file"))
            {
                // Int, Number and OptionalText take no place argument and blame whatever current
                // holds, so it is set before they run.
                current = "an event";
                events.Add(new EventData(Text(e, "name", "an event"), Int(e, "int", 0), Number(e, "float", 0f), OptionalText(e, "string") ?? ""));
            }
            var animations = Items(root, "animations", "the file").Select(ReadAnimation).ToList();
            // Rules that the SkeletonData constructor checks for itself come out as
            // ArgumentException. They are rewrapped here so that callers meet one exception type
            // for a bad file.
            try
            {
                return new SkeletonData(name, bones, slots, skins, events, animations);
            }
            catch (ArgumentException exception)
            {
                throw Fault("the file", exception.Message);
            }
        }
    }

    /// <summary>
    /// Looks for the parent among the bones read so far, which makes a forward reference, a bone
    /// naming itself and a cycle all faults. The first bone must therefore have no parent, as the
    /// list is still empty, and each later one must name one.
    /// </summary>
    private BoneData ReadBone(JsonElement element)
    {
        var name = Text(element, "name", "a bone");
        var place = current = $"bone '{name}'";
        BoneData? parent = null;
        if (OptionalText(element, "parent") is { } parentName)
        {
            parent = bones.FirstOrDefault(b => b.Name == parentName) ?? throw Fault(place, $"names parent '{parentName}', which is not listed before it");
        }
        else if (bones.Count > 0)
        {
            throw Fault(place, "has no parent; only the first bone is the root");
        }
        // The count before adding is the index, so Read must append the result before the next
        // bone is read.
        return new BoneData(bones.Count, name, parent)
        {
            X = Number(element, "x", 0f),
            Y = Number(element, "y", 0f),
            Rotation = Number(element, "rotation", 0f),
            ScaleX = Number(element, "scaleX", 1f),
            ScaleY = Number(element, "scaleY", 1f),
        };
    }

    private SlotData ReadSlot(JsonElement element)
    {
        var name = Text(element, "name", "a slot");
        var place = current = $"slot '{name}'";
        return new SlotData(slots.Count, name, FindBone(Text(element, "bone", place), place))
        {
            // Kept as a plain name without a lookup, because the skins are read after the slots.
            Attachment = OptionalText(element, "attachment"),
            Color = OptionalColor(element, "color", place) ?? Color.White,
        };
    }

    /// <summary>
    /// Builds one skin, resolving slot names to indexes and texture names to textures. Skin.Add
    /// keys by slot and attachment name, so a repeated pair in one skin replaces the earlier
    /// attachment.
    /// </summary>
    private Skin ReadSkin(JsonElement element)
    {
        var skin = new Skin(Text(element, "name", "a skin"));
        var place = $"skin '{skin.Name}'";
        foreach (var item in Items(element, "attachments", place))
        {
            var slot = FindSlot(Text(item, "slot", place), place);
            var name = Text(item, "name", place);
            var here = current = $"{place}, attachment '{name}'";
            var textureName = Text(item, "texture", here);
            // The four numbers are x, y, width and height in pixels. The last two also serve as
            // the default size: region [0, 0, 64, 32] with no "width" or "height" gives a quad of
            // 64 by 32 units.
            var region = Numbers(item, "region", 4, here);
            skin.Add(slot.Index, new RegionAttachment(name, textureName, new Rect(region[0], region[1], region[2], region[3]))
            {
                Texture = FindTexture(textureName, here),
                X = Number(item, "x", 0f),
                Y = Number(item, "y", 0f),
                Rotation = Number(item, "rotation", 0f),
                Width = Number(item, "width", region[2]),
                Height = Number(item, "height", region[3]),
                Color = OptionalColor(item, "color", here) ?? Color.White,
            });
        }
        return skin;
    }

    /// <summary>
    /// Turns bone and slot entries into timelines, bones first, and event entries into event keys.
    /// Slots, bones and events must already be read, since entries refer to them by name.
    /// </summary>
    private SkeletonClip ReadAnimation(JsonElement element)
    {
        var name = Text(element, "name", "an animation");
        var place = current = $"animation '{name}'";
        // The fallback of −1 makes a missing duration fail the range check further down, so the
        // property is required while 0 stays allowed.
        var duration = Number(element, "duration", -1f);
        var timelines = new List<Timeline>();
        foreach (var item in Items(element, "bones", place))
        {
            var bone = FindBone(Text(item, "bone", place), place);
            var property = Text(item, "property", place) switch
            {
                "translate" => BoneProperty.Translate,
                "rotate" => BoneProperty.Rotate,
                "scale" => BoneProperty.Scale,
                var other => throw Fault(place, $"bone '{bone.Name}' has property '{other}' (translate, rotate or scale)"),
            };
            // A rotate key holds one number, stored in X with Y left 0, so [90] becomes (90, 0).
            // Translate and scale keys need exactly two.
            timelines.Add(new BoneTimeline(bone.Index, property, Keys(item, place, key =>
            {
                var value = Numbers(key, "value", property == BoneProperty.Rotate ? 1 : 2, place);
                return new Vector2(value[0], value.Length > 1 ? value[1] : 0f);
            })));
        }
        foreach (var item in Items(element, "slots", place))
        {
            var slot = FindSlot(Text(item, "slot", place), place);
            // One entry may carry both lists and then yields two timelines, the attachment one
            // first.
            if (item.TryGetProperty("attachment", out _))
            {
                // A key with a missing or null "name" keeps null as its value, which a slot takes
                // as showing nothing.
                timelines.Add(new AttachmentTimeline(slot.Index, Keys(item, place, key => OptionalText(key, "name"), "attachment")));
            }
            if (item.TryGetProperty("color", out _))
            {
                timelines.Add(new ColorTimeline(slot.Index, Keys(item, place, key => OptionalColor(key, "value", place) ?? Color.White, "color")));
            }
        }
        // Values a key leaves out come from the event's own entry: if the event has int 3, a key
        // without "int" fires with 3.
        var keys = Items(element, "events", place).Select(e =>
        {
            var eventName = Text(e, "name", place);
            var data = events.FirstOrDefault(d => d.Name == eventName) ?? throw Fault(place, $"fires event '{eventName}', which the skeleton does not list");
            return new SkeletonEvent(data, Time(e, place), Int(e, "int", data.Int), Number(e, "float", data.Float), OptionalText(e, "string") ?? data.String);
        }).ToList();
        if (!(duration >= 0f) || float.IsInfinity(duration))
        {
            throw Fault(place, "needs a \"duration\" of 0 s or more");
        }
        return new SkeletonClip(name, duration, timelines, keys);
    }

    /// <summary>
    /// Reads a key list in file order and lets the caller convert each value. Timeline.Segment
    /// searches back from the last key and relies on rising times, so times 0, 0.5, 0.2 are
    /// refused. Equal times pass, which allows a sudden jump: 0, 0.5, 0.5 is accepted.
    /// </summary>
    private List<TimelineKey<T>> Keys<T>(JsonElement element, string place, Func<JsonElement, T> value, string property = "keys")
    {
        var keys = new List<TimelineKey<T>>();
        foreach (var key in Items(element, property, place))
        {
            var time = Time(key, place);
            if (keys.Count > 0 && time < keys[^1].Time)
            {
                throw Fault(place, $"has keys out of time order at {time.ToString(CultureInfo.InvariantCulture)} s");
            }
            // TryParse also accepts a number written as text, so IsDefined is needed to refuse one
            // that matches no member. Case must match exactly.
            var ease = OptionalText(key, "ease") is { } easeName
                ? Enum.TryParse<Ease>(easeName, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed) ? parsed : throw Fault(place, $"has unknown ease '{easeName}'")
                : Ease.Linear;
            keys.Add(new TimelineKey<T>(time, value(key), ease));
        }
        return keys;
    }

    private BoneData FindBone(string name, string place) =>
        bones.FirstOrDefault(b => b.Name == name) ?? throw Fault(place, $"names bone '{name}', which the skeleton does not list");

    private SlotData FindSlot(string name, string place) =>
        slots.FirstOrDefault(s => s.Name == name) ?? throw Fault(place, $"names slot '{name}', which the skeleton does not list");

    private Texture FindTexture(string name, string place)
    {
        if (!foundTextures.TryGetValue(name, out var texture))
        {
            texture = textures(name) ?? throw Fault(place, $"needs texture '{name}', which was not found");
            foundTextures[name] = texture;
        }
        return texture;
    }

    /// <summary>
    /// Treats a missing or null property as an empty list. The result is built in full before it is
    /// returned, so a wrong entry at the end of the list is reported before the caller handles the
    /// first one.
    /// </summary>
    private IEnumerable<JsonElement> Items(JsonElement element, string property, string place)
    {
        if (!element.TryGetProperty(property, out var list) || list.ValueKind == JsonValueKind.Null)
        {
            return [];
        }
        if (list.ValueKind != JsonValueKind.Array)
        {
            throw Fault(place, $"has \"{property}\" that is not a list");
        }
        return list.EnumerateArray().Select(item => item.ValueKind == JsonValueKind.Object ? item : throw Fault(place, $"has an entry of \"{property}\" that is not an object")).ToList();
    }

    /// <summary>
    /// For required texts: missing, null and empty all give the same fault.
    /// </summary>
    private string Text(JsonElement element, string property, string place) =>
        OptionalText(element, property) is { Length: > 0 } text ? text : throw Fault(place, $"needs a \"{property}\" text");

    /// <summary>
    /// Returns null for a missing or null property, but hands back an empty text unchanged. Other
    /// kinds of value are a fault blamed on current.
    /// </summary>
    private string? OptionalText(JsonElement element, string property)
    {
        if (!element.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Fault(current, $"has \"{property}\" that is not a text");
    }

    private float Time(JsonElement element, string place)
    {
        var time = Number(element, "time", 0f);
        return time >= 0f ? time : throw Fault(place, "has a key before 0 s");
    }

    /// <summary>
    /// Only a missing property gives the fallback; an explicit null is a fault, unlike with texts.
    /// The finite check matters because a number too large for a float, such as 1e39, can parse as
    /// infinity.
    /// </summary>
    private float Number(JsonElement element, string property, float fallback)
    {
        if (!element.TryGetProperty(property, out var value))
        {
            return fallback;
        }
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number)
            ? number
            : throw Fault(current, $"has \"{property}\" that is not a finite number");
    }

    /// <summary>
    /// Refuses fractions such as 1.5 and values outside the 32-bit range instead of rounding or
    /// clamping them.
    /// </summary>
    private int Int(JsonElement element, string property, int fallback)
    {
        if (!element.TryGetProperty(property, out var value))
        {
            return fallback;
        }
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : throw Fault(current, $"has \"{property}\" that is not a whole number");
    }

    /// <summary>
    /// Has no fallback: the list must be there with exactly the given count, so callers can index
    /// the result without checking its length.
    /// </summary>
    private float[] Numbers(JsonElement element, string property, int count, string place)
    {
        if (!element.TryGetProperty(property, out var value) || value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
        {
            throw Fault(place, $"needs \"{property}\" as a list of {count} numbers");
        }
        return value.EnumerateArray()
            .Select(n => n.ValueKind == JsonValueKind.Number && n.TryGetSingle(out var f) && float.IsFinite(f) ? f : throw Fault(place, $"has a \"{property}\" entry that is not a finite number"))
            .ToArray();
    }

    /// <summary>
    /// Null means no colour was given, which leaves the default to the caller; text that doesn't
    /// parse is a fault, not a default.
    /// </summary>
    private Color? OptionalColor(JsonElement element, string property, string place)
    {
        if (OptionalText(element, property) is not { } text)
        {
            return null;
        }
        return Color.TryParseHtml(text, out var color) ? color : throw Fault(place, $"has colour '{text}' (\"#rrggbb\" or \"#rrggbbaa\")");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write it in throw expressions
    /// after ?? and in conditionals. With source "hero" a message reads: hero: slot 'hand' names
    /// bone 'arm', which the skeleton does not list.
    /// </summary>
    private InvalidDataException Fault(string place, string problem) => new($"{source}: {place} {problem}.");
}
