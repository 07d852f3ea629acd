using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;

namespace EventTalk;

/// <summary>
/// The name tags of a talk's characters: a picture of the character's name at the name anchor of its place, found by
/// the character's name, toned down with its character and faded out when it leaves.
/// </summary>
public sealed class EventTalkNameTag : Component
{
    public const string TagPrefix = "NameTag";
    public const string DestroyName = "NameTagDestroy";
    private const string TwoTags = "EventTalkNameTag GetNameTag() 同じ名前の名札が二つ以上あります！ name:";

    /// <summary>The live tags in the order they were made.</summary>
    public List<GameObject> NameTagObjList { get; } = [];

    /// <summary>The object's name-tag keeper, attached first when it has none.</summary>
    public static EventTalkNameTag? SetInit(GameObject? obj) =>
        obj is not { IsDestroyed: false } ? null : obj.GetComponent<EventTalkNameTag>() ?? obj.AddComponent<EventTalkNameTag>();

    /// <summary>Makes the character's tag (fading it in when asked) or moves the one it has under <paramref name="root"/>.</summary>
    public void SetNameTag(TalkEffectList list, EventTalkSceneContext? context, GameObject? template, GameObject root, string name, bool fade, float fadeMs, bool toonDown)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(root);
        var tag = GetNameTag(name);
        if (tag is null)
        {
            if (template is null)
            {
                return;
            }
            tag = GameObject.Instantiate(template, root.Transform, worldPositionStays: false);
            tag.SetActive(true);
            tag.Name = TagPrefix + name;
            if (!SetNameSprite(context, tag, name))
            {
                GameObject.Destroy(tag);
                return;
            }
            if (fade)
            {
                EventTalkFade.SetFadeAlpha(list, tag, 0f, 0f, null);
                EventTalkFade.SetFadeAlpha(list, tag, 1f, fadeMs, null);
            }
            NameTagObjList.Add(tag);
        }
        tag.Transform.SetParent(root.Transform, worldPositionStays: false);
        tag.Transform.LocalPosition = Vector3.Zero;
        EventTalkFade.SetToonDown(list, tag, toonDown);
    }

    /// <summary>Puts the name icon of <paramref name="name"/>'s folder on the tag, at the picture's own size.</summary>
    public static bool SetNameSprite(EventTalkSceneContext? context, GameObject? tag, string? name)
    {
        if (string.IsNullOrEmpty(name) || context?.Assets is not { } assets)
        {
            return false;
        }
        string path;
        try
        {
            path = AssetPathGetting.GetEventTalkNameIcon(name);
        }
        catch (ArgumentException)
        {
            return false;
        }
        var texture = assets.Get<Sprite>(path)?.Texture ?? assets.Get<Texture>(path);
        if (texture is null || tag?.GetComponent<Image>() is not { } image)
        {
            return false;
        }
        image.Sprite = new Sprite(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f)) { Name = path };
        if (tag.RectTransform is { } rect)
        {
            rect.SizeDelta = new Vector2(texture.Width, texture.Height);
        }
        image.SetNativeSize();
        return true;
    }

    /// <summary>The first tag whose name holds <paramref name="name"/>; two such tags are a fault of the script, told once per look.</summary>
    public GameObject? GetNameTag(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        var found = Matching(name);
        if (found.Count > 1)
        {
            Log.Warning(TwoTags + name);
        }
        return found.FirstOrDefault();
    }

    /// <summary>Fades out and destroys the character's tags; they are no longer found by name meanwhile.</summary>
    public void DestroyNameTag(TalkEffectList list, string? name, float fadeMs)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (string.IsNullOrEmpty(name))
        {
            return;
        }
        foreach (var tag in Matching(name))
        {
            tag.Name = DestroyName;
            NameTagObjList.Remove(tag);
            EventTalkFade.SetFadeAlpha(list, tag, 0f, fadeMs, () => GameObject.Destroy(tag));
        }
    }

    /// <summary>The character's tag shows the name icon of <paramref name="displayName"/>; its own name stays.</summary>
    public void ChangeNameTagDisplay(EventTalkSceneContext? context, string? name, string? displayName) =>
        SetNameSprite(context, GetNameTag(name), displayName);

    /// <summary>The speaker's tags lit, every other tag toned down; no speaker tones down them all.</summary>
    public void ToonDownNameTag(TalkEffectList list, string? name)
    {
        foreach (var tag in Live())
        {
            var speaker = !string.IsNullOrEmpty(name) && tag.Name.Contains(name, StringComparison.Ordinal);
            EventTalkFade.SetToonDown(list, tag, !speaker);
        }
    }

    public void ClearToonDownNameTag(TalkEffectList list)
    {
        foreach (var tag in Live())
        {
            EventTalkFade.SetToonDown(list, tag, false);
        }
    }

    private List<GameObject> Matching(string name) => Live().Where(tag => tag.Name.Contains(name, StringComparison.Ordinal)).ToList();

    private List<GameObject> Live()
    {
        NameTagObjList.RemoveAll(tag => tag.IsDestroyed);
        return [.. NameTagObjList];
    }
}
