/*
 * Fills five titled panels on the gallery canvas with working controls. Build creates each panel
 * through GalleryPanels.Panel and hands its transform to one private method, which makes the
 * controls, places them from the panel's top left and adds listeners that write each control's
 * result into a label. The class holds no state: the press count, the captured names and the
 * labels live on in the listeners' closures after Build returns.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Gallery;

/// <summary>Buttons, toggles, sliders, a scrollbar, input fields and a dropdown, each reporting what it did.</summary>
internal static class ControlsSection
{
    public static void Build(Transform canvas)
    {
        Buttons(GalleryPanels.Panel(canvas, "Buttons", "ボタン", 10, 60, 305, 150));
        Toggles(GalleryPanels.Panel(canvas, "Toggles", "トグルとトグルグループ", 10, 220, 305, 170));
        Sliders(GalleryPanels.Panel(canvas, "Sliders", "スライダーとスクロールバー", 325, 60, 305, 170));
        Inputs(GalleryPanels.Panel(canvas, "Inputs", "入力欄", 325, 240, 305, 180));
        Choice(GalleryPanels.Panel(canvas, "Dropdown", "ドロップダウン", 325, 430, 305, 110));
    }

    private static void Buttons(Transform panel)
    {
        var press = GalleryPanels.Place(DefaultControls.CreateButton(panel, "Press", "押してね"), 15, 40, new Vector2(170, 48));
        var count = GalleryPanels.Label(panel, "Count", "0 回", 200, 50, 95, 22);
        // The listener captures this local, so the count outlives the method. It is raised before
        // it is shown, so the first press reads 1.
        var presses = 0;
        press.OnClick.AddListener(() => count.Content = $"{++presses} 回");
        var disabled = GalleryPanels.Place(DefaultControls.CreateButton(panel, "Disabled", "押せません"), 15, 96, new Vector2(170, 40));
        disabled.Interactable = false;
        GalleryPanels.Label(panel, "Note", "← 無効", 200, 104, 95, 16);
    }

    private static void Toggles(Transform panel)
    {
        // The group sits on the panel, but membership comes only from setting Group, so the sound
        // toggle below stays independent of the three strengths.
        var group = panel.GameObject.AddComponent<ToggleGroup>();
        var chosen = GalleryPanels.Label(panel, "Chosen", "強さ: 弱", 160, 112, 140, 18);
        string[] names = ["弱", "中", "強"];
        for (int i = 0; i < names.Length; i++)
        {
            var toggle = GalleryPanels.Place(DefaultControls.CreateToggle(panel, $"Strength{i}", names[i]), 10, 38 + 40 * i, new Vector2(130, 36));
            toggle.Group = group;
            // A for loop's closures share one i, which is 3 once the loop ends, so names[i] inside
            // the listener would be out of range. This copy is new for each pass.
            var name = names[i];
            toggle.OnValueChanged.AddListener(on =>
            {
                // A toggle that goes off reports too. Ignoring that leaves the label to the toggle
                // that went on.
                if (on)
                {
                    chosen.Content = $"強さ: {name}";
                }
            });
        }
        var sound = GalleryPanels.Place(DefaultControls.CreateToggle(panel, "Sound", "効果音"), 160, 38, new Vector2(140, 36));
        // Set before the listener exists, so the state label below is given its matching first
        // text by hand.
        sound.IsOn = true;
        var state = GalleryPanels.Label(panel, "SoundState", "オン", 196, 74, 100, 16);
        sound.OnValueChanged.AddListener(on => state.Content = on ? "オン" : "オフ");
    }

    private static void Sliders(Transform panel)
    {
        var volume = GalleryPanels.Place(DefaultControls.CreateSlider(panel, "Volume"), 15, 48, new Vector2(200, 16));
        var volumeLabel = GalleryPanels.Label(panel, "VolumeValue", "", 228, 42, 70, 16);
        volume.OnValueChanged.AddListener(v => volumeLabel.Content = v.ToString("0.00", CultureInfo.InvariantCulture));
        // Assigned after the listener is added, so that the change it raises can fill the label,
        // which starts empty.
        volume.Value = 0.6f;

        var level = GalleryPanels.Place(DefaultControls.CreateSlider(panel, "Level"), 15, 90, new Vector2(200, 16));
        // The upper limit and whole-number mode are set before the value, so that 3 is taken under
        // the final settings.
        level.MaxValue = 10;
        level.WholeNumbers = true;
        var levelLabel = GalleryPanels.Label(panel, "LevelValue", "", 228, 84, 70, 16);
        level.OnValueChanged.AddListener(v => levelLabel.Content = $"Lv {v.ToString("0", CultureInfo.InvariantCulture)}");
        level.Value = 3;

        var steps = GalleryPanels.Place(DefaultControls.CreateScrollbar(panel, "Steps", ScrollbarDirection.LeftToRight), 15, 132, new Vector2(200, 18));
        steps.Size = 0.2f;
        steps.NumberOfSteps = 5;
        var stepsLabel = GalleryPanels.Label(panel, "StepsValue", "0.00", 228, 127, 70, 16);
        steps.OnValueChanged.AddListener(v => stepsLabel.Content = v.ToString("0.00", CultureInfo.InvariantCulture));
    }

    private static void Inputs(Transform panel)
    {
        var name = GalleryPanels.Place(DefaultControls.CreateInputField(panel, "Name", "名前（10文字まで）"), 15, 38, new Vector2(275, 44));
        name.CharacterLimit = 10;
        var echo = GalleryPanels.Label(panel, "Echo", "確定: ", 15, 86, 275, 16);
        name.OnEndEdit.AddListener(text => echo.Content = $"確定: {text}");

        var digits = GalleryPanels.Place(DefaultControls.CreateInputField(panel, "Digits", "数字だけ入る"), 15, 120, new Vector2(275, 44));
        // Keeps only '0' to '9', so "a1b3" becomes "13"; full-width digits are dropped as well.
        digits.Filter = text => new string(text.Where(char.IsAsciiDigit).ToArray());
    }

    private static void Choice(Transform panel)
    {
        var dropdown = GalleryPanels.Place(
            DefaultControls.CreateDropdown(panel, "Sort", ["レア度順", "コスト順", "入手順"]), 15, 40, new Vector2(190, 44));
        var chosen = GalleryPanels.Label(panel, "Chosen", "0 番", 215, 50, 80, 18);
        // Shows the option's zero-based index, not its text, which is why the label starts at 0.
        dropdown.OnValueChanged.AddListener(i => chosen.Content = $"{i} 番");
    }
}
