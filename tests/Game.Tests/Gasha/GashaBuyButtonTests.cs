/*
 * Places single buy buttons beside a running lobby and checks what they show and what a press
 * does. Button initialises the prefab with a picture loader whose textures carry their path as a
 * name, the lobby's web view, and the lobby's BuyRequested event, so a press can be watched
 * through a listener. Because it reads Lobby, Open must come first in each test. Sounds are
 * prepared only where one is checked, and the two pages come from a page server set up in the
 * constructor.
 */
using Boot;
using Common;
using Common.Gasha;
using Engine.Drawing;
using Engine.Skeletons;
using Game.Tests.CommonUI.WebView;
using Gasha;
using Orvik.Sound;
using Sound.Data;

namespace Game.Tests.Gasha;

/// <summary>The buy button: the price or the tickets held, its picture, the used-up gachas, the hand-over to the lobby, and the two pages.</summary>
public sealed class GashaBuyButtonTests : GashaLobbyTest
{
    /// <summary>
    /// The detail page is addressed by the group's number, 3, and the rate page by the gacha's own
    /// id, 31, which is why the page test creates gacha 31 in group 3.
    /// </summary>
    private readonly PageServer server = new PageServer().With("/gasha/gasha_3.html", "<h1>詳細</h1>").With("/gasha/gasha_rate_31.html", "<h1>提供割合</h1>");

    public GashaBuyButtonTests() => GameWorld.Pages(PageServer.Root, server);

    /// <summary>A loader holding one named picture per button path.</summary>
    private sealed class Pictures : IViewAssetLoader
    {
        private readonly Dictionary<string, Texture> held = [];

        /// <summary>
        /// Naming the texture after its path lets a test tell which picture was chosen. The same
        /// path returns the same texture again, and paths outside GashaButton/ give null. The 16
        /// bytes are 2 by 2 pixels of four bytes each.
        /// </summary>
        public Texture? GetTexture(string path) => path.StartsWith("GashaButton/", StringComparison.Ordinal)
            ? held.TryGetValue(path, out var texture) ? texture : held[path] = new Texture(2, 2, new byte[16]) { Name = path }
            : null;

        public SkeletonData? GetSkeleton(string path) => null;

        public void UnLoad(string path)
        {
        }
    }

    private GashaBuyButton Button(GashaList gasha)
    {
        var button = Place<GashaBuyButton>("Gasha/GashaBuyButton.prefab.yaml");
        button.Initialize(new Pictures(), gasha, Lobby.WebView, Lobby.BuyRequested.Invoke);
        return button;
    }

    /// <summary>
    /// None left changes the picture only for the unpriced gacha: type 1 with 0 remaining keeps the
    /// ordinary one, type 6 with 0 takes the "_none" one. The Ticket row shows 7, the tickets held,
    /// and not the cost of 30.
    /// </summary>
    public static TheoryData<int, int, int, string?, string, float, bool> Faces => new()
    {
        // tab, gacha type, remaining: the price text (none when hidden), the picture, the price's x, the 小判 coin before it
        { (int)TabType.Standard, 1, 5, "30", "GashaButton/button_1.png", 51f, true },
        { (int)TabType.Standard, 1, 0, "30", "GashaButton/button_1.png", 51f, true },
        { (int)TabType.Other, 5, 1, null, "GashaButton/button_1.png", 51f, false },
        { (int)TabType.Other, 6, 0, null, "GashaButton/button_1_none.png", 51f, false },
        { (int)TabType.Ticket, 1, 5, "7", "GashaButton/button_1.png", 72f, false },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_button_shows_the_price_after_the_coin_or_the_tickets_held_and_an_unpriced_gacha_with_none_left_its_used_up_picture(
        int tab, int gashaType, int remaining, string? price, string picture, float x, bool coin)
    {
        Open(null);
        Hold(Ticket, 7);

        var button = Button(Gasha(1, (TabType)tab, 3, cost: 30, costType: tab == (int)TabType.Ticket ? 3 : 1, costId: Ticket, gashaType: gashaType, remaining: remaining));

        // A hidden price still has content, so the text counts as null unless its object is
        // active.
        Assert.Equal(price, button.CostText!.GameObject.ActiveSelf ? button.CostText.Content : null);
        Assert.Equal((picture, x), (button.ButtonImage!.Texture!.Name, button.CostText.RectTransform.AnchoredPosition.X));
        Assert.Equal(coin, button.Coin!.ActiveSelf);
    }

    [Fact]
    public void A_ticket_not_held_counts_as_none()
    {
        Open(null);

        // The holding is looked up by the gacha's own cost id, and no record exists for this
        // second ticket.
        var button = Button(Gasha(1, TabType.Ticket, 3, cost: 1, costType: 3, costId: OtherTicket));

        Assert.Equal("0", button.CostText!.Content);
    }

    [Fact]
    public void A_press_hands_a_drawable_gacha_to_the_lobby_while_one_with_none_left_only_sounds_the_refusal()
    {
        Open(null);
        // The clip has to be ready before the press, or IsNowPlay could not show that the refusal
        // sounded.
        ReadySounds();
        var handed = new List<GashaBuyButton>();
        Lobby.BuyRequested.AddListener(handed.Add);
        var open = Button(Gasha(1, TabType.Standard, 3));
        var usedUp = Button(Gasha(2, TabType.Standard, 3, remaining: 0));

        usedUp.BuyButton!.Press();
        Step();
        Assert.Equal((true, 0), (SoundManager.SEPlayer.IsNowPlay(SoundIDWork.SEPushNGButton), handed.Count));

        // Without this stop the first refusal could still be playing and make the last check fail,
        // although the open gacha's press started no sound.
        SoundManager.SEPlayer.Stop();
        open.BuyButton!.Press();
        Step();
        Assert.Same(open, Assert.Single(handed));
        Assert.False(SoundManager.SEPlayer.IsNowPlay(SoundIDWork.SEPushNGButton));
    }

    [Fact]
    public void The_detail_button_opens_the_group_s_page_and_the_rate_button_the_gacha_s_rates()
    {
        Open(null, Gasha(31, TabType.Standard, 3));
        var page = Lobby.GashaViewer.Pages(TabType.Standard)[0];

        page.DetailButton!.Press();
        WaitFor(() => Lobby.WebView!.WebObject is { Visible: true });
        Assert.Equal(("ガシャ詳細", PageServer.Root + "/gasha/gasha_3.html"), (Lobby.WebView!.Title, server.Asked[^1]));
        // The first page is closed and a frame stepped, so that the next wait cannot be met by the
        // page still on show.
        Lobby.WebView.CloseWebObject(false);
        Step();

        page.Buttons[0].RateButton!.Press();
        // A visible page alone does not prove that the second request was made, so the count of
        // pages asked for must reach 2 as well.
        WaitFor(() => Lobby.WebView.WebObject is { Visible: true } && server.Asked.Count == 2);
        Assert.Equal(("提供割合", PageServer.Root + "/gasha/gasha_rate_31.html"), (Lobby.WebView.Title, server.Asked[^1]));
    }

    /// <summary>
    /// Page loading does not follow the stepped frames alone, so this waits in real time and fails
    /// with the given message.
    /// </summary>
    private void WaitFor(Func<bool> condition) => StepInRealTimeUntil(condition, "The page did not come.");

    private void ReadySounds()
    {
        // The store finds a clip by a path of "Sound/", the id in lower case and ".wav", so the
        // key has to be built in just that form. The clip is silent, since only its playing state
        // is checked.
        GameStartup.StartSound(new SoundClipStore(new[] { SoundIDWork.SEPushNGButton }
            .ToDictionary(id => "Sound/" + id.ToLowerInvariant() + ".wav", id => Engine.Audio.WavFormat.Write(new float[20000], 1, 1000, id))));
        // Ready only starts the preparation; frames are stepped until it is done, 60 at most.
        var ready = SoundManager.Ready(SoundIDWork.SEPushNGButton);
        Driver.StepUntil(() => ready.IsDone, maxFrames: 60);
    }
}
