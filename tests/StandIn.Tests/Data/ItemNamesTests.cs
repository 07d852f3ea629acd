using StandIn.Content;
using StandIn.Data;
using StandIn.Tests.Support;
using YamlDotNet.RepresentationModel;

namespace StandIn.Tests.Data;

/// <summary>
/// One name for one item: every goods entry, present and reward of the sample world that speaks of an item calls it by
/// the item table's name, the one the item box shows once it arrives; a title reward by the title file's.
/// </summary>
public sealed class ItemNamesTests
{
    private const int ItemCategory = 8;
    private const int TitleCategory = 9;

    /// <summary>The reward records that carry a name beside their category and id, wherever a file keeps them.</summary>
    private static readonly string[] rewardFiles = ["story.yaml", "events.yaml", "achievements.yaml", "login_bonus.yaml", "presents.yaml", "shop.yaml"];

    [Fact]
    public void Goods_and_presents_that_speak_of_an_item_call_it_by_its_own_name()
    {
        using var server = StandInHost.Start();
        var master = server.Service<MasterRows>();
        string Name(int id) => master.Item(id)?.mi_name ?? throw new InvalidDataException($"No item {id}.");

        var texts = server.Service<SampleContent>().Shop
            .SelectMany(entry => entry.Value.goods.itemset_data!.Where(part => part.item_category == ItemCategory)
                .Select(part => ($"shop {entry.Key}", Name(part.item_id), new[] { entry.Value.goods.name ?? string.Empty })))
            .Concat(SampleData.LoadList<SamplePresent>("presents.yaml").Where(present => present.category == ItemCategory)
                .Select(present => ($"present {present.title}", Name(present.id), new[] { present.title, present.text })));

        Assert.All(texts, text => Assert.False(
            SpeaksOf(text.Item3, text.Item2) && !text.Item3.Any(words => Plain(words).Contains(text.Item2, StringComparison.Ordinal)),
            $"{text.Item1} speaks of {text.Item2} by another name: {string.Join(" / ", text.Item3)}"));
    }

    [Fact]
    public void Every_named_item_or_title_reward_carries_the_name_of_its_item_or_title()
    {
        using var server = StandInHost.Start();
        var master = server.Service<MasterRows>();
        var titles = server.Service<SampleContent>().Titles;

        var named = rewardFiles.SelectMany(file => Mappings(file).Select(node => (file, node))).ToList();
        var checkedRewards = 0;
        foreach (var (file, node) in named)
        {
            var category = Int(node, "item_category") ?? Int(node, "category");
            // A present of a title is named by its title, which the box shows as the reward's name.
            var name = Text(node, "item_name") ?? (file == "presents.yaml" && category == TitleCategory ? Text(node, "title") : null);
            if (name is null || (Int(node, "item_id") ?? Int(node, "id")) is not { } id || category is not (ItemCategory or TitleCategory))
            {
                continue;
            }
            var expected = category == ItemCategory ? master.Item(id)?.mi_name : titles.Title(id)?.name;
            Assert.True(expected == name, $"{file}: the reward {category}/{id} is called {name}, its own name is {expected}");
            checkedRewards++;
        }
        foreach (var (file, node) in named.Where(pair => Int(pair.node, "title_id") is not null))
        {
            Assert.Equal(titles.Title(Int(node, "title_id")!.Value)?.name, Text(node, "title_name"));
        }

        Assert.True(checkedRewards > 0);
    }

    /// <summary>Whether any of the texts shares a run of three characters with the item's name.</summary>
    private static bool SpeaksOf(IEnumerable<string> texts, string name) =>
        texts.Any(text => Enumerable.Range(0, Math.Max(0, name.Length - 2)).Any(start => Plain(text).Contains(name.Substring(start, 3), StringComparison.Ordinal)));

    private static string Plain(string text) => text.Replace("[n]", string.Empty, StringComparison.Ordinal);

    private static IEnumerable<YamlMappingNode> Mappings(string file)
    {
        var stream = new YamlStream();
        using (var reader = File.OpenText(Path.Combine(SampleData.Root, file)))
        {
            stream.Load(reader);
        }
        return stream.Documents.SelectMany(document => document.AllNodes.OfType<YamlMappingNode>());
    }

    private static string? Text(YamlMappingNode node, string key) =>
        node.Children.TryGetValue(new YamlScalarNode(key), out var value) && value is YamlScalarNode { Value: { } text } ? text : null;

    private static int? Int(YamlMappingNode node, string key) =>
        int.TryParse(Text(node, key), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : null;
}
