/*
 * Builds a title screen entirely in code and answers input by rewriting one line of text. Build
 * creates the canvas, puts this component on it, adds the labels and the button, and hands over
 * the answer label before it connects the button. From then on OnStart and Update both write to
 * that label, and the later one wins.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.UI;

namespace App;

/// <summary>The first screen, standing in for the boot scene: the title and a start button that answers a tap.</summary>
public sealed class FirstScreen : Component
{
    public const string SceneName = "FirstScreen";
    public const string TappedText = "タップしました！";
    public const string BackKeyText = "戻るキーが押されました";

    /// <summary>
    /// Counts taps for the life of the screen; the back key does not reset it.
    /// </summary>
    private int taps;

    /// <summary>
    /// Null until Build assigns it, and both writers use it unchecked, so a FirstScreen added in
    /// another way must be given a label first.
    /// </summary>
    public Text Answer { get; private set; } = null!;

    public static void Build(Scene scene)
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var screen = canvas.AddComponent<FirstScreen>();

        var background = GameObject.CreateUI("Background", canvas.Transform);
        background.RectTransform!.Stretch();
        background.AddComponent<Image>().Color = new Color(0.08f, 0.1f, 0.2f);

        var title = Label(canvas, "Title", AppLauncher.Title, 72f, new Vector2(0, 140), new Vector2(900, 120));
        title.GameObject.AddComponent<Outline>().EffectDistance = new Vector2(3, -3);
        Label(canvas, "Subtitle", "一対一の格闘カードバトル", 28f, new Vector2(0, 60), new Vector2(900, 50));

        var start = GameObject.CreateUI("StartButton", canvas.Transform);
        start.RectTransform!.SizeDelta = new Vector2(320, 90);
        start.RectTransform.AnchoredPosition = new Vector2(0, -90);
        start.AddComponent<Image>().Color = new Color(0.85f, 0.35f, 0.15f);
        var button = start.AddComponent<Button>();
        // A child of the button with the same size, so it moves along with it.
        Label(start, "Label", "スタート", 40f, Vector2.Zero, new Vector2(320, 90));

        screen.Answer = Label(canvas, "Answer", "", 32f, new Vector2(0, -210), new Vector2(900, 60));
        button.OnClick.AddListener(screen.OnStart);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Answer.Content = BackKeyText;
        }
    }

    private void OnStart()
    {
        taps++;
        // The first tap shows the plain text, the third adds （3回目）.
        Answer.Content = taps == 1 ? TappedText : $"{TappedText}（{taps}回目）";
    }

    /// <summary>
    /// Position is relative to the parent's anchor; the text is centred within the box.
    /// </summary>
    private static Text Label(GameObject parent, string name, string content, float size, Vector2 position, Vector2 box)
    {
        var label = GameObject.CreateUI(name, parent.Transform);
        label.RectTransform!.SizeDelta = box;
        label.RectTransform.AnchoredPosition = position;
        var text = label.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }
}
