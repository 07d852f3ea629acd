using Engine;
using Engine.Content;
using Engine.UI;

namespace EventBattle.UI;

/// <summary>A stage's title row in the weekday reward list.</summary>
public sealed class DailyEventRewardOneBannerTitle : Component
{
    [FileField] private Text nameText = null!;

    public Text? NameText => nameText;

    public void Initialize(string name) => nameText.Content = name;
}
