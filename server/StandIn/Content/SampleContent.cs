using StandIn.Data;
using WebAPI;

namespace StandIn.Content;

/// <summary>The sample content the sign-in, player, home, story and event calls answer with, read once when the server starts.</summary>
public sealed class SampleContent
{
    public SampleContent(string? root = null)
    {
        GameStatus = SampleData.LoadRecord<GameStatus>("game_status.yaml", root);
        Notices = LoadMap<GetInformationList.InformationListItem>("information.yaml", root);
        Marquee = LoadMap<GetMarquee.MarqueeListItem>("marquee.yaml", root);
        Advice = LoadMap<GetMypageInfo.AdviceListItem>("advice.yaml", root);
        Banners = LoadMap<GetMypageInfo.BannerListItem>("banners.yaml", root);
        Start = SampleData.LoadRecord<StartingState>("player_start.yaml", root);
        LoginBonus = SampleData.LoadRecord<LoginBonusSheets>("login_bonus.yaml", root);
        Shop = LoadMap<ShopGoods>("shop.yaml", root);
        Supporters = LoadMap<GetRentalCharacterList.SupporterListItem>("supporters.yaml", root);
        Gashas = GashaOffers.Validate(LoadMap<GashaOffer>(GashaOffer.File, root));

        ChargesShop = LoadMap<GetChargesShopList.ChargesShopListItem>("charges_shop.yaml", root);
        if (ChargesShop.Keys.FirstOrDefault(Shop.ContainsKey) is { } shared)
        {
            throw new InvalidDataException($"charges_shop.yaml: the serial id '{shared}' is a serial id of shop.yaml too.");
        }
        Story = SampleData.LoadRecord<StoryContent>("story.yaml", root);
        Events = SampleData.LoadRecord<EventContent>("events.yaml", root);
        Stages = new StageCatalog(Story, Events);
        Achievements = SampleData.LoadRecord<AchievementContent>("achievements.yaml", root);
        Achievements.Validate();
        Titles = SampleData.LoadRecord<HonoraryTitleContent>("titles.yaml", root);
        Titles.Validate();
        TreasurePatterns = SampleData.LoadList<GetTreasurePatternList.TreasureListItem>("treasure_patterns.yaml", root);
        if (TreasurePatterns.Select(kind => kind.rarity).Distinct().Count() != TreasurePatterns.Count)
        {
            throw new InvalidDataException("treasure_patterns.yaml: one kind of box per rarity.");
        }
        if (LoginBonus.daily.days.Count == 0)
        {
            throw new InvalidDataException("login_bonus.yaml: the daily sheet has no days.");
        }
    }

    public GameStatus GameStatus { get; }

    /// <summary>The achievements and daily missions.</summary>
    public AchievementContent Achievements { get; }

    public HonoraryTitleContent Titles { get; }

    /// <summary>What a new player starts with.</summary>
    public StartingState Start { get; }

    public LoginBonusSheets LoginBonus { get; }

    /// <summary>The goods sold for premium currency, keyed by serial id in decimal, in file order.</summary>
    public IReadOnlyDictionary<string, ShopGoods> Shop { get; }

    /// <summary>The gachas on offer, keyed by gacha id in decimal, in file order.</summary>
    public IReadOnlyDictionary<string, GashaOffer> Gashas { get; }

    /// <summary>The sample supporters offered besides the players one follows, keyed by player id in decimal, in file order.</summary>
    public IReadOnlyDictionary<string, GetRentalCharacterList.SupporterListItem> Supporters { get; }

    /// <summary>The premium-currency packs sold through the app store, keyed by serial id in decimal, in file order.</summary>
    public IReadOnlyDictionary<string, GetChargesShopList.ChargesShopListItem> ChargesShop { get; }

    public StoryContent Story { get; }

    public EventContent Events { get; }

    public StageCatalog Stages { get; }

    /// <summary>The kinds of treasure box, one per box rarity.</summary>
    public IReadOnlyList<GetTreasurePatternList.TreasureListItem> TreasurePatterns { get; }

    /// <summary>The notices keyed by notice id in decimal, in file order.</summary>
    public IReadOnlyDictionary<string, GetInformationList.InformationListItem> Notices { get; }

    /// <summary>The marquee entries keyed by id in decimal, in file order.</summary>
    public IReadOnlyDictionary<string, GetMarquee.MarqueeListItem> Marquee { get; }

    /// <summary>The home page's advice keyed by id in decimal, in file order.</summary>
    public IReadOnlyDictionary<string, GetMypageInfo.AdviceListItem> Advice { get; }

    /// <summary>The home page's event banners keyed by id in decimal, in file order.</summary>
    public IReadOnlyDictionary<string, GetMypageInfo.BannerListItem> Banners { get; }

    private static OrderedDictionary<string, T> LoadMap<T>(string relativePath, string? root)
    {
        var map = new OrderedDictionary<string, T>(StringComparer.Ordinal);
        foreach (var (key, value) in SampleData.LoadMap<T>(relativePath, root))
        {
            if (!map.TryAdd(key, value))
            {
                throw new InvalidDataException($"{relativePath}: the key '{key}' appears twice.");
            }
        }
        return map;
    }
}
