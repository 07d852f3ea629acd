using WebAPI;

namespace Common.Data;

/// <summary>One advice line of the home page: a hint at the player's next move, when its conditions hold.</summary>
public sealed class Advice
{
    public int ID { get; set; }

    /// <summary>Lower comes first.</summary>
    public int Priority { get; set; }

    /// <summary>"[n]" stands for a line break.</summary>
    public string? Text { get; set; }

    /// <summary>The link anchor of the jump button; empty or "#home" is no jump.</summary>
    public string? Sequence { get; set; }

    /// <summary>Never null; empty when the server sent no conditions.</summary>
    public List<ConditionListItem> ConditionList { get; set; } = [];

    public static Advice Create(GetMypageInfo.AdviceListItem data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var advice = new Advice { ID = data.id, Priority = data.priority, Text = data.text, Sequence = data.sequence };
        foreach (var condition in data.condition_list ?? [])
        {
            var item = condition ?? throw new InvalidDataException($"Advice {data.id} carries an empty condition.");
            advice.ConditionList.Add(new ConditionListItem { Type = item.type, Value = item.value });
        }
        return advice;
    }

    /// <summary>The entries of an advice list, lowest priority first, equal ones in wire order.</summary>
    public static List<Advice> CreateList(OrderedDictionary<string, GetMypageInfo.AdviceListItem> list) =>
        [.. list.Values.Select(entry => Create(entry ?? throw new InvalidDataException("An advice entry is empty."))).OrderBy(advice => advice.Priority)];

    /// <summary>One condition: its kind and its parameter.</summary>
    public sealed class ConditionListItem
    {
        public int Type { get; set; }

        public int Value { get; set; }
    }
}
