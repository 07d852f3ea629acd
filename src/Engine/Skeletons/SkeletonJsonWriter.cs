/*
 * Turns a SkeletonData into indented UTF-8 JSON that SkeletonJsonReader can read. Write emits the
 * sections through List, which wraps each item in an object while a callback fills in its
 * properties, and WriteAnimation does the same for the timelines. Indexes held by the data are
 * written as names. Values equal to a default are left out, so the defaults here and the reader's
 * fallbacks must change together.
 */
using System.Text.Json;
using Engine.Tweening;

namespace Engine.Skeletons;

/// <summary>Writes <see cref="SkeletonJson"/> files: indented, in the data's own order, so equal data gives equal bytes.</summary>
internal static class SkeletonJsonWriter
{
    public static byte[] Write(SkeletonData data)
    {
        using var stream = new MemoryStream();
        // Has its own block because the writer buffers its output: disposing it flushes the rest
        // into the stream, which must happen before ToArray copies the bytes.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("name", data.Name);
            List(json, "bones", data.Bones, bone =>
            {
                json.WriteString("name", bone.Name);
                // The root gets no "parent" property at all, which is how the reader recognises
                // it.
                if (bone.Parent is { } parent)
                {
                    json.WriteString("parent", parent.Name);
                }
                Number(json, "x", bone.X, 0f);
                Number(json, "y", bone.Y, 0f);
                Number(json, "rotation", bone.Rotation, 0f);
                Number(json, "scaleX", bone.ScaleX, 1f);
                Number(json, "scaleY", bone.ScaleY, 1f);
            });
            List(json, "slots", data.Slots, slot =>
            {
                json.WriteString("name", slot.Name);
                json.WriteString("bone", slot.Bone.Name);
                if (slot.Attachment is { } attachment)
                {
                    json.WriteString("attachment", attachment);
                }
                ColorValue(json, "color", slot.Color);
            });
            List(json, "skins", data.Skins, skin =>
            {
                json.WriteString("name", skin.Name);
                List(json, "attachments", skin.Attachments.ToList(), item =>
                {
                    var (slot, attachment) = item;
                    // The skin stores a slot index; it is used as a position in data.Slots to get
                    // the name that the file refers to.
                    json.WriteString("slot", data.Slots[slot].Name);
                    json.WriteString("name", attachment.Name);
                    json.WriteString("texture", attachment.TextureName);
                    json.WriteStartArray("region");
                    foreach (var n in (ReadOnlySpan<float>)[attachment.Region.X, attachment.Region.Y, attachment.Region.Width, attachment.Region.Height])
                    {
                        json.WriteNumberValue(n);
                    }
                    json.WriteEndArray();
                    Number(json, "x", attachment.X, 0f);
                    Number(json, "y", attachment.Y, 0f);
                    Number(json, "rotation", attachment.Rotation, 0f);
                    // Size is always written, even when it equals the region's, because the
                    // reader's fallback for it is the region size and not a fixed number.
                    json.WriteNumber("width", attachment.Width);
                    json.WriteNumber("height", attachment.Height);
                    ColorValue(json, "color", attachment.Color);
                });
            });
            List(json, "events", data.Events, e =>
            {
                json.WriteString("name", e.Name);
                // A fresh EventData with the same name supplies the defaults to compare with, so
                // only values that differ from it are written.
                EventValues(json, e.Int, e.Float, e.String, new EventData(e.Name));
            });
            List(json, "animations", data.Animations, animation => WriteAnimation(json, data, animation));
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Splits the one timeline list by kind into "bones" and "slots", keeping the order within
    /// each. This matches the reader, which adds bone timelines before slot timelines.
    /// </summary>
    private static void WriteAnimation(Utf8JsonWriter json, SkeletonData data, SkeletonClip animation)
    {
        json.WriteString("name", animation.Name);
        json.WriteNumber("duration", animation.Duration);
        List(json, "bones", animation.Timelines.OfType<BoneTimeline>().ToList(), timeline =>
        {
            json.WriteString("bone", data.Bones[timeline.Bone].Name);
            // The enum member's name in lower case is the file's word, such as "translate" for
            // Translate, so renaming a member would change the format and the reader's switch
            // would refuse it.
            json.WriteString("property", timeline.Property.ToString().ToLowerInvariant());
            Keys(json, "keys", timeline.Keys, value =>
            {
                json.WriteStartArray("value");
                json.WriteNumberValue(value.X);
                // A rotation lives in X alone, and the reader insists on one number for it and two
                // for the other properties.
                if (timeline.Property != BoneProperty.Rotate)
                {
                    json.WriteNumberValue(value.Y);
                }
                json.WriteEndArray();
            });
        });
        // Each timeline becomes its own entry, so a slot with both attachment and colour keys
        // appears twice; the reader accepts that as well as one entry with both lists.
        List(json, "slots", animation.Timelines.Where(t => t is AttachmentTimeline or ColorTimeline).ToList(), timeline =>
        {
            switch (timeline)
            {
                case AttachmentTimeline attachments:
                    json.WriteString("slot", data.Slots[attachments.Slot].Name);
                    // A null name is written as a JSON null, which reads back as a key that shows
                    // no attachment.
                    Keys(json, "attachment", attachments.Keys, name => json.WriteString("name", name));
                    break;
                case ColorTimeline colors:
                    json.WriteString("slot", data.Slots[colors.Slot].Name);
                    Keys(json, "color", colors.Keys, color => json.WriteString("value", color.ToHtml()));
                    break;
            }
        });
        List(json, "events", animation.Events, e =>
        {
            json.WriteNumber("time", e.Time);
            json.WriteString("name", e.Name);
            EventValues(json, e.Int, e.Float, e.String, e.Data);
        });
    }

    /// <summary>
    /// The callback writes the value's property into the key's open object, after the time. Linear
    /// easing is left out because the reader assumes it.
    /// </summary>
    private static void Keys<T>(Utf8JsonWriter json, string name, IReadOnlyList<TimelineKey<T>> keys, Action<T> value) =>
        List(json, name, keys, key =>
        {
            json.WriteNumber("time", key.Time);
            value(key.Value);
            if (key.Ease != Ease.Linear)
            {
                json.WriteString("ease", key.Ease.ToString());
            }
        });

    /// <summary>
    /// Writes what differs from the given defaults. For a fired event these are the event's own
    /// values, not zero: with a default int of 3, a key holding 3 writes nothing and a key holding
    /// 0 writes "int": 0.
    /// </summary>
    private static void EventValues(Utf8JsonWriter json, int number, float fraction, string text, EventData defaults)
    {
        if (number != defaults.Int)
        {
            json.WriteNumber("int", number);
        }
        Number(json, "float", fraction, defaults.Float);
        if (text != defaults.String)
        {
            json.WriteString("string", text);
        }
    }

    /// <summary>
    /// Opens and closes the object around each item, so the callback must write properties only. An
    /// empty list still gives an empty array.
    /// </summary>
    private static void List<T>(Utf8JsonWriter json, string name, IReadOnlyList<T> items, Action<T> write)
    {
        json.WriteStartArray(name);
        foreach (var item in items)
        {
            json.WriteStartObject();
            write(item);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// The fallback must be the one the reader uses for the same property, or an omitted value
    /// would come back changed: scaleX 1 is left out, while scaleX 0 is written. The comparison is
    /// exact, so a value that is merely close to the fallback is kept.
    /// </summary>
    private static void Number(Utf8JsonWriter json, string name, float value, float fallback)
    {
        if (value != fallback)
        {
            json.WriteNumber(name, value);
        }
    }

    /// <summary>
    /// White is omitted, as the reader gives white to a slot or attachment without a colour.
    /// </summary>
    private static void ColorValue(Utf8JsonWriter json, string name, Color color)
    {
        if (color != Color.White)
        {
            json.WriteString(name, color.ToHtml());
        }
    }
}
