using System.Numerics;
using Engine.Drawing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// The text-fit check over small screens laid out with the fallback font (wide characters one em, one em from descent
/// to ascent): each broken case is named with its sizes, and texts that fit, a panel behind a text, a shown text
/// beside a hidden one, a text a window or a see-through shade lies over, a turned bar's box, a banner caught popping
/// in, a text under a dialog's dimming, a bar beside a button and a text inside its circle pass.
/// </summary>
public sealed class TextFitCheckTests : EngineTest
{
    private readonly GameObject canvas;

    public TextFitCheckTests() => canvas = UIFixture.Canvas();

    public static TheoryData<string, string?> Cases => new()
    {
        { "fits", null },
        { "cut", "Text \"一行目\\n二行目\\n三行目\": 1 of 3 lines cut off from \"三行目\": the rect is 100×50, the lines need 60 high" },
        { "wide", "Text \"ひらがなの長い行\": the line \"ひらがなの長い行\" is 160 wide in a rect 100 wide" },
        { "tall", "Text \"一行\": 1 line(s) of size 20 take 20 high in a rect 10 high" },
        { "label", "Button/Label \"プライバシー\": the label \"プライバシー\" (120×20) reaches past its button Button (100×40)" },
        { "overlap", "Left \"左の字\": its lines lie over those of Right (\"右の字\") by 20×20" },
        { "icon", "Caption \"読み込み中\": its lines lie over part of the picture Icon (30×30)" },
        { "panel", null },
        { "hidden", null },
        { "under a button", "Row/Reward/Count \"百の数\": its lines lie under the button Gain (40×40)" },
        { "under a window", null },
        { "masked", null },
        { "covered whole", null },
        { "under an arrow", "Pages/Page/Count \"百の数\": its lines lie under the button Left (40×40)" },
        { "under a badge", "Card/Texts/Count \"百の数\": its lines lie under Badge (40×40)" },
        { "under a shade", null },
        { "across its badge", "Frame/Bar \"\": the bar (400×6) cuts through the badge Canvas/Badge (80×30)" },
        { "frame round its caption", null },
        { "frame beside a button", null },
        { "glyph below its line", "Drop \"一ァ二\": the glyph \"ァ\" of the line \"一ァ二\" stands 6 below its line" },
        { "out of its circle", "Circle/Tap \"タップする\": its lines reach out of the frame Circle (60×60) it is written on" },
        { "inside its circle", null },
        { "out of its round core", "Marker/Word \"タップ\": its lines reach out of the round shape of Core it is written in" },
        { "inside its round core", null },
        { "on its icon's rim", "Icon/Count \"百の数\": its lines reach out of the frame Picture (76×76) it is written on" },
        { "inside its icon's rim", null },
        { "badge over a badge", "Card/Second \"推し\": the badge (40×20) lies over the badge Canvas/Card/First" },
        { "badge over a mark", "Card/New \"推し\": the badge (40×20) lies over the mark Canvas/Card/Rarity" },
        { "badge over a mark's middle", "Card/New \"推し\": the badge (40×20) lies over the middle of the picture Canvas/Card/Rarity" },
        { "beside a turned bar", null },
        { "under a banner popping in", null },
        { "under a dialog", null },
        { "under a later canvas", "Screen/Count \"百の数\": its lines lie under the button Fast (40×40)" },
        { "under a badge off its ground", "Icon/Count \"百の数\": its lines lie under New (40×20)" },
        { "badge over an icon", "Card/Recommend \"推し\": the badge (60×30) lies over the middle of the picture Canvas/Card/Picture" },
        { "badge at an icon's corner", null },
        { "over a text of its dialog", "Dialog/Labels/Caption \"番号の字\": its lines lie over those of Canvas/Dialog/Values/Value (\"百の数\")" },
        { "texts of two cards", null },
        { "a card dragged over another", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_screen_s_texts_are_named_with_what_does_not_fit(string screen, string? fault)
    {
        Build(screen);

        var faults = TextFitCheck.Screen().Select(static f => f.ToString()).ToArray();

        Assert.Equal(fault is null ? [] : [$"Canvas/{fault}"], faults);
    }

    [Fact]
    public void A_template_s_hidden_texts_are_checked_for_fit_but_overlap_only_what_shows_together()
    {
        var root = GameObject.CreateUI("Window", canvas.Transform);
        UIFixture.Text(root, "同じ場所", new Vector2(100, 30), fontSize: 20);
        var hidden = UIFixture.Text(root, "とても長い隠れた行", new Vector2(100, 30), fontSize: 20);
        hidden.HorizontalOverflow = HorizontalWrapMode.Overflow;
        hidden.GameObject.Name = "Hidden";
        hidden.GameObject.SetActive(false);
        root.SetActive(false);

        var faults = TextFitCheck.Template(root).Select(static f => f.ToString()).ToArray();

        Assert.Equal(["Window/Hidden \"とても長い隠れた行\": the line \"とても長い隠れた行\" is 180 wide in a rect 100 wide"], faults);
        Assert.Empty(TextFitCheck.Screen());
    }

    private void Build(string screen)
    {
        switch (screen)
        {
            case "fits":
                UIFixture.Text(canvas, "二行の\n文です", new Vector2(100, 40), fontSize: 20);
                break;
            case "cut":
                UIFixture.Text(canvas, "一行目\n二行目\n三行目", new Vector2(100, 50), fontSize: 20);
                break;
            case "wide":
                UIFixture.Text(canvas, "ひらがなの長い行", new Vector2(100, 30), fontSize: 20).HorizontalOverflow = HorizontalWrapMode.Overflow;
                break;
            case "tall":
                UIFixture.Text(canvas, "一行", new Vector2(100, 10), fontSize: 20);
                break;
            case "label":
                var button = UIFixture.Button(canvas, "Button", new Vector2(300, 300), new Vector2(100, 40), static () => { });
                var label = UIFixture.Text(button.GameObject, "プライバシー", new Vector2(0, 0), fontSize: 20);
                // The label's own rect is wider than the button, so only the button is too small for it.
                label.RectTransform.Stretch();
                label.RectTransform.SizeDelta = new Vector2(40, 0);
                label.Alignment = TextAnchor.MiddleCenter;
                label.GameObject.Name = "Label";
                break;
            case "overlap":
                Named(UIFixture.Text(canvas, "左の字", new Vector2(60, 30), fontSize: 20).At(new Vector2(200, 200)), "Left");
                Named(UIFixture.Text(canvas, "右の字", new Vector2(60, 30), fontSize: 20).At(new Vector2(240, 200)), "Right");
                break;
            case "icon":
                var caption = Named(UIFixture.Text(canvas, "読み込み中", new Vector2(100, 30), fontSize: 20).At(new Vector2(200, 200)), "Caption");
                caption.Alignment = TextAnchor.MiddleLeft;
                UIFixture.Panel(canvas, "Icon", new Vector2(200, 200), new Vector2(30, 30));
                break;
            case "panel":
                UIFixture.Panel(canvas, "Panel", new Vector2(200, 200), new Vector2(300, 100));
                UIFixture.Text(canvas, "パネルの上", new Vector2(200, 30), fontSize: 20).At(new Vector2(200, 200));
                break;
            case "hidden":
                UIFixture.Text(canvas, "表の字", new Vector2(100, 30), fontSize: 20).At(new Vector2(200, 200));
                UIFixture.Text(canvas, "裏の字", new Vector2(100, 30), fontSize: 20).At(new Vector2(200, 200)).GameObject.SetActive(false);
                break;
            case "under a button":
                // A count in one branch of a row's card, the row's claim button in another, drawn after it.
                var row = Layer(canvas, "Row", card: true);
                Counted(Layer(row, "Reward"));
                UIFixture.Button(Layer(row, "State"), "Gain", new Vector2(240, 200), new Vector2(40, 40), static () => { });
                break;
            case "under a window":
                // A window laid over the row puts its panel between the count and the window's button.
                var covered = Layer(canvas, "Row", card: true);
                Counted(Layer(covered, "Reward"));
                var window = UIFixture.Panel(Layer(covered, "Windows"), "Window", new Vector2(240, 200), new Vector2(200, 100));
                UIFixture.Button(window, "OK", new Vector2(100, 50), new Vector2(40, 40), static () => { });
                break;
            case "covered whole":
                // A button laid over the whole count (a lecture's skip over the header) hides it and cuts nothing.
                var header = Layer(canvas, "Header", card: true);
                Counted(Layer(header, "Home"));
                UIFixture.Button(header, "Skip", new Vector2(200, 200), new Vector2(100, 40), static () => { });
                break;
            case "under an arrow":
                // A page's text running under a carousel's arrow, which shares no card with it.
                Counted(Layer(Layer(canvas, "Pages"), "Page", card: true));
                UIFixture.Button(canvas, "Left", new Vector2(240, 200), new Vector2(40, 40), static () => { });
                break;
            case "under a badge":
                // A card's stamp, in a branch of its own drawn after the texts' branch, over the end of a count.
                var card = Layer(canvas, "Card", card: true);
                Counted(Layer(card, "Texts"));
                UIFixture.Panel(Layer(card, "Marks"), "Badge", new Vector2(240, 200), new Vector2(40, 40));
                break;
            case "under a shade":
                // A see-through shade over part of a count (a gauge turned off) leaves it all to read.
                Counted(Layer(canvas, "Gauge"));
                UIFixture.Panel(canvas, "Shade", new Vector2(240, 200), new Vector2(40, 40)).GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0.55f);
                break;
            case "across its badge":
                // A lecture frame's long bar across the top of a badge's count, set on nothing the count stands on: the
                // text is not cut, the badge is.
                Counted(UIFixture.Panel(canvas, "Badge", new Vector2(200, 200), new Vector2(80, 30)), new Vector2(40, 15));
                UIFixture.Panel(Layer(canvas, "Frame"), "Bar", new Vector2(300, 210), new Vector2(400, 6));
                break;
            case "frame round its caption":
                // The frame's own caption tab sits on its top bar.
                var frame = Layer(canvas, "Frame");
                UIFixture.Panel(frame, "Top", new Vector2(300, 210), new Vector2(400, 6));
                Badge(frame, "Caption", new Vector2(140, 210), new Vector2(76, 24));
                break;
            case "frame beside a button":
                // A lecture's frame just outside a group of buttons, in the gap beside them.
                UIFixture.Button(canvas, "Event", new Vector2(200, 200), new Vector2(100, 40), static () => { });
                UIFixture.Panel(canvas, "Left", new Vector2(147, 200), new Vector2(6, 60));
                break;
            case "glyph below its line":
                Named(UIFixture.Text(canvas, "一ァ二", new Vector2(100, 30), fontSize: 20).At(new Vector2(200, 200)), "Drop").GameObject.AddComponent<DropSecondGlyph>();
                break;
            case "out of its circle":
                // A marker's word running past the dark circle it is written in.
                var circle = UIFixture.Panel(canvas, "Circle", new Vector2(200, 200), new Vector2(60, 60));
                Named(UIFixture.Text(circle, "タップする", new Vector2(120, 30), fontSize: 20).At(new Vector2(30, 30)), "Tap").Alignment = TextAnchor.MiddleCenter;
                break;
            case "inside its circle":
                var round = UIFixture.Panel(canvas, "Circle", new Vector2(200, 200), new Vector2(100, 60));
                Named(UIFixture.Text(round, "タップ", new Vector2(60, 30), fontSize: 20).At(new Vector2(50, 30)), "Tap").Alignment = TextAnchor.MiddleCenter;
                break;
            case "on its icon's rim":
                // A count on the foot of an icon beside it, its letters on the frame drawn round the picture.
                var tile = Layer(canvas, "Icon");
                Picture(tile, "Picture", new Vector2(200, 200), new Vector2(76, 76));
                Counted(tile, new Vector2(205, 173));
                break;
            case "inside its icon's rim":
                var kept = Layer(canvas, "Icon");
                Picture(kept, "Picture", new Vector2(200, 200), new Vector2(76, 76));
                Counted(kept, new Vector2(205, 178));
                break;
            case "out of its round core":
            case "inside its round core":
                // A marker's word over its round core, a sibling drawn before it: three ems in a circle of 60 or 100.
                var marker = Layer(canvas, "Marker");
                var core = GameObject.CreateUI("Core", marker.Transform);
                core.RectTransform!.AnchorMin = core.RectTransform.AnchorMax = Vector2.Zero;
                core.RectTransform.AnchoredPosition = new Vector2(200, 200);
                core.RectTransform.SizeDelta = new Vector2(screen == "out of its round core" ? 60 : 100, screen == "out of its round core" ? 60 : 100);
                core.AddComponent<Disc>();
                Named(UIFixture.Text(marker, "タップ", new Vector2(64, 24), fontSize: 20).At(new Vector2(200, 200)), "Word").Alignment = TextAnchor.MiddleCenter;
                break;
            case "badge over a badge":
                var marked = Layer(canvas, "Card", card: true);
                // The second over the first's end, clear of its word.
                Badge(marked, "First", new Vector2(200, 200), new Vector2(60, 20));
                Badge(marked, "Second", new Vector2(240, 205), new Vector2(40, 20));
                break;
            case "badge over a mark":
                // A card's rarity mark at its corner, a new badge laid over half of it.
                MarkedCard("Rarity", 24, "New", new Vector2(226, 214), new Vector2(40, 20));
                break;
            case "badge over a mark's middle":
                // Told once, as a picture's middle covered.
                MarkedCard("Rarity", 24, "New", new Vector2(215, 200), new Vector2(40, 20));
                break;
            case "beside a turned bar":
                // A chain turned between two stages: the box around it reaches over the count, the bar itself does not.
                var card2 = Layer(canvas, "Map", card: true);
                Counted(card2);
                var chain = UIFixture.Panel(Layer(card2, "Chains"), "Chain", new Vector2(260, 205), new Vector2(100, 6));
                chain.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
                break;
            case "under a banner popping in":
                // A result's banner caught growing to its size over the figures: passing over them, not set there.
                var result = Layer(canvas, "Result", card: true);
                Counted(Layer(result, "Figures"));
                UIFixture.Panel(Layer(result, "Clip"), "Banner", new Vector2(240, 200), new Vector2(40, 40)).Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
                break;
            case "under a dialog":
                // A dialog over the whole screen, dimmed, then its window: the count is behind it, cut by nothing.
                Counted(Layer(canvas, "Screen"));
                var dialog = Layer(canvas, "Dialog");
                dialog.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
                UIFixture.Panel(dialog, "Window", new Vector2(260, 200), new Vector2(100, 100));
                break;
            case "under a later canvas":
                // A talk's canvas over the screen: its balloon lies over part of one count, its button over another's.
                Counted(Layer(canvas, "Screen"));
                Named(Counted(Layer(canvas, "Other"), new Vector2(200, 400)), "Other");
                var talk = UIFixture.Canvas("Talk", sortOrder: 1);
                UIFixture.Panel(talk, "Balloon", new Vector2(240, 400), new Vector2(40, 40));
                UIFixture.Button(talk, "Fast", new Vector2(240, 200), new Vector2(40, 40), static () => { });
                break;
            case "under a badge off its ground":
                // A mark written on a picture, with no panel under it, and a new badge drawn over its end.
                var icon = Picture(canvas, "Icon", new Vector2(200, 200), new Vector2(120, 120));
                Counted(icon, new Vector2(60, 100));
                Badge(canvas, "New", new Vector2(230, 240), new Vector2(40, 20));
                break;
            case "badge over an icon":
                MarkedCard("Picture", 120, "Recommend", new Vector2(190, 220), new Vector2(60, 30));
                break;
            case "badge at an icon's corner":
                // A count in the icon's corner leaves its middle to see.
                MarkedCard("Picture", 120, "Count", new Vector2(250, 150), new Vector2(30, 20));
                break;
            case "over a text of its dialog":
                // A dialog's label and its value, each in a branch of its own, on the dialog's one panel.
                var dialogPanel = UIFixture.Panel(canvas, "Dialog", new Vector2(300, 300), new Vector2(400, 300));
                Named(UIFixture.Text(Layer(dialogPanel, "Labels"), "番号の字", new Vector2(100, 30), fontSize: 20).At(new Vector2(190, 150)), "Caption")
                    .Alignment = TextAnchor.MiddleRight;
                Counted(Layer(dialogPanel, "Values"), new Vector2(250, 150)).GameObject.Name = "Value";
                break;
            case "texts of two cards":
                // A card laid over another: its text stands on its own card, not on the one below.
                var below = UIFixture.Panel(canvas, "Below", new Vector2(200, 200), new Vector2(200, 100));
                Counted(Layer(below, "Texts"), new Vector2(100, 50));
                var above = UIFixture.Panel(canvas, "Above", new Vector2(260, 200), new Vector2(200, 100));
                Counted(Layer(above, "Texts"), new Vector2(40, 50));
                break;
            case "a card dragged over another":
                // Two cards of a deck's row on the deck's panel, one dragged half over the other: each is a card of its own.
                var deck = UIFixture.Panel(canvas, "Deck", new Vector2(300, 300), new Vector2(400, 300));
                var slots = Layer(deck, "Slots");
                Counted(Layer(slots, "Icon1"), new Vector2(200, 150));
                Counted(Layer(slots, "Icon2"), new Vector2(220, 150));
                break;
            case "masked":
                // The part of the count that would lie under the button is clipped away by its viewer (x 170 to 214).
                var list = Layer(canvas, "List", card: true);
                var viewer = UIFixture.Panel(list, "Viewer", new Vector2(192, 200), new Vector2(44, 40));
                viewer.AddComponent<Mask>();
                Counted(viewer, new Vector2(30, 20));
                UIFixture.Button(list, "Gain", new Vector2(240, 200), new Vector2(40, 40), static () => { });
                break;
        }
    }

    /// <summary>A card holding a square picture of the given side at (200, 200) and a badge laid over it.</summary>
    private void MarkedCard(string picture, float side, string badge, Vector2 centre, Vector2 size)
    {
        var card = Layer(canvas, "Card", card: true);
        Picture(card, picture, new Vector2(200, 200), new Vector2(side, side));
        Badge(card, badge, centre, size);
    }

    /// <summary>A picture (an image with a sprite) centred at <paramref name="centre"/>.</summary>
    private static GameObject Picture(GameObject parent, string name, Vector2 centre, Vector2 size)
    {
        var picture = UIFixture.Panel(parent, name, centre, size);
        picture.GetComponent<Image>()!.Sprite = new Sprite(Texture.Solid(8, 8, Color.White), new Rect(0, 0, 8, 8));
        return picture;
    }

    /// <summary>A small panel carrying a word: a mark set over a card or icon.</summary>
    private static GameObject Badge(GameObject parent, string name, Vector2 centre, Vector2 size)
    {
        var badge = UIFixture.Panel(parent, name, centre, size);
        var word = UIFixture.Text(badge, "推し", size, fontSize: 10);
        word.RectTransform.Stretch();
        word.RectTransform.SizeDelta = Vector2.Zero;
        word.Alignment = TextAnchor.MiddleCenter;
        return badge;
    }

    /// <summary>A child filling its parent, so the canvas's points hold below it; a card draws a panel.</summary>
    private static GameObject Layer(GameObject parent, string name, bool card = false)
    {
        var layer = GameObject.CreateUI(name, parent.Transform);
        layer.RectTransform!.Stretch();
        if (card)
        {
            layer.AddComponent<Image>();
        }
        return layer;
    }

    // "百の数", left-aligned from 30 left of its centre to 30 right of it: by default x 170 to 230 at y 200.
    private static Engine.UI.Text Counted(GameObject parent, Vector2? centre = null)
    {
        var count = Named(UIFixture.Text(parent, "百の数", new Vector2(60, 30), fontSize: 20).At(centre ?? new Vector2(200, 200)), "Count");
        count.Alignment = TextAnchor.MiddleLeft;
        return count;
    }

    private static Engine.UI.Text Named(Engine.UI.Text text, string name)
    {
        text.GameObject.Name = name;
        return text;
    }

    /// <summary>A round panel: a disc of 32 sides filling its rect.</summary>
    private sealed class Disc : MeshGraphic
    {
        public override bool FillsItsRect => true;

        protected override void OnPopulateMesh(MeshBuilder mesh)
        {
            var rect = RectTransform.Rect;
            var centre = mesh.AddVertex(rect.Center, Color.White);
            for (var i = 0; i < 32; i++)
            {
                var angle = i * MathF.Tau / 32f;
                mesh.AddVertex(rect.Center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * rect.Width / 2f), Color.White);
            }
            for (var i = 0; i < 32; i++)
            {
                mesh.AddTriangle(centre, centre + 1 + i, centre + 1 + ((i + 1) % 32));
            }
        }
    }

    /// <summary>Draws the text's second glyph 6 units below the others.</summary>
    private sealed class DropSecondGlyph : Component, ITextMeshModifier
    {
        public void ModifyMesh(Engine.UI.Text text, Span<TextQuad> quads) => quads[1].Translate(new Vector2(0f, -6f));
    }
}
