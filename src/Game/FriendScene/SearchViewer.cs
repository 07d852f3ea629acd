/*
 * Runs the two requests behind the search tab and shows their players as icons. A press on either
 * button starts a coroutine, SearchFriend or AdviceFriend, which loads the fighter icons and then
 * has SetFriendIcon replace what is shown. Both share IsLoad: it is set at the start, Bind starts
 * nothing while it is set, and each way out has to clear it. The pager holds the suggestions
 * between presses and decides when a new list is fetched. Initialize must run first, as it sets
 * the scene the icons are made with.
 */
using System.Collections;
using Common;
using Data;
using Data.Player;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;

namespace FriendScene;

/// <summary>
/// The search tab: a player found by id, or the suggested players ten at a time, as friend icons to follow or open.
/// Own id, an unknown id and a text that is no id show the not-found panel; nothing is sent for the first and last.
/// A followed player's icon leaves the tab; when it was the last, a line says whom the player now follows, until the
/// next result.
/// </summary>
public sealed class SearchViewer : Component
{
    [FileField] private InputField userIdInputField = null!;
    [FileField] private Button searchButton = null!;
    [FileField] private Button adviceButton = null!;
    [FileField] private FriendIcon friendIconPrefab = null!;
    [FileField] private Transform friendIconParent = null!;
    [FileField] private Text notSearchText = null!;
    [FileField] private GameObject notSearchViewer = null!;
    [FileField] private Button notSearchClosingButton = null!;
    [FileField] private GameObject quickLoad = null!;
    [FileField] private Text followedNotice = null!;

    /// <summary>The line about a followed player.</summary>
    public static string FollowedLine(string? name) => name + "さんをフォローしました";

    /// <summary>
    /// Null when the scene came without a loader: icon loading is then skipped and the views are
    /// NoViewAssets.
    /// </summary>
    private IAssetLoader? assets;
    private IViewAssetLoader views = new NoViewAssets();
    private SuggestionPager pager = new([]);

    public List<FriendIcon> FriendIconList { get; } = [];

    public FriendScene? Scene { get; private set; }

    public bool IsLoad { get; private set; }

    public SuggestionPager Pager => pager;

    public InputField? InputField => userIdInputField;

    public Button? SearchButton => searchButton;

    public Button? AdviceButton => adviceButton;

    public bool IsNotFoundShown => notSearchViewer.ActiveSelf;

    public string NotFoundText => notSearchText.Content;

    /// <summary>The line about the player followed last, empty while it is hidden.</summary>
    public string FollowedText => followedNotice is { GameObject.ActiveSelf: true } notice ? notice.Content : string.Empty;

    public void Initialize(FriendScene scene, IAssetLoader? assets, IReadOnlyList<Friend> startAdviceFriend)
    {
        Scene = scene;
        this.assets = assets;
        views = assets is null ? new NoViewAssets() : new AssetLoaderViews(assets);
        // A new pager continues at index 10, because its first ten are shown just below; the first
        // press on the suggestion button therefore brings the 11th to the 20th.
        pager = new SuggestionPager(startAdviceFriend);
        IsLoad = false;
        SetFriendIcon(pager.FirstPage);
        Bind(searchButton, SoundIDWork.SEOK, () => StartCoroutine(SearchFriend()));
        Bind(adviceButton, SoundIDWork.SEOK, () => StartCoroutine(AdviceFriend()));
        notSearchClosingButton.OnClick.RemoveAllListeners();
        notSearchClosingButton.OnClick.AddListener(() =>
        {
            notSearchViewer.SetActive(false);
            UISound.Play(SoundIDWork.SEPopupDelete);
        });
    }

    public void SetFriendIcon(IEnumerable<Friend> friendList)
    {
        ArgumentNullException.ThrowIfNull(friendList);
        FriendIconList.ForEach(icon => GameObject.Destroy(icon.GameObject));
        FriendIconList.Clear();
        followedNotice.GameObject.SetActive(false);
        // A lazy friendList is read in this loop, after the old icons are gone, so it must not be
        // built from FriendIconList.
        foreach (var friend in friendList)
        {
            var icon = FriendIcon.Make(friendIconPrefab, friendIconParent, Scene!, friend, views);
            // A state outside the range from Mutual to Follower reaches the follow button as None.
            icon.SetFollowButton(friend.FriendState is >= (int)FriendStatus.Mutual and <= (int)FriendStatus.Follower ? friend.FriendState : (int)FriendStatus.None);
            FriendIconList.Add(icon);
        }
    }

    /// <summary>Takes a followed player's icon off the tab and its record out of the suggestions in hand.</summary>
    public void RemoveFriendIcon(FriendIcon friendIcon)
    {
        ArgumentNullException.ThrowIfNull(friendIcon);
        if (FriendIcon.TakeOut(FriendIconList, friendIcon.Friend.FriendID))
        {
            // Keeps the paging in step: with indexes 0 to 9 shown and the next at 10, removing
            // index 3 moves the next to 9, where the former 10 now lies. A player found by id who
            // is not in hand changes nothing here.
            pager.Remove(friendIcon.Friend);
            if (FriendIconList.Count == 0)
            {
                followedNotice.Content = FollowedLine(friendIcon.Friend.Name);
                followedNotice.GameObject.SetActive(true);
            }
        }
    }

    public IEnumerator SearchFriend()
    {
        IsLoad = true;
        var own = PlayerData.Manager.Get()?.PlayerID ?? 0;
        // Input that matches none of these cases goes on to the request with the id in searched;
        // the three cases end here without one.
        switch (FriendSearch.Read(userIdInputField.Text ?? string.Empty, own, out var searched))
        {
            case FriendSearchInput.Empty:
                IsLoad = false;
                yield break;
            case FriendSearchInput.OwnId:
                NotFound(FriendSearch.OwnIdMessage);
                yield break;
            case FriendSearchInput.NotANumber:
                NotFound(FriendSearch.NotFoundMessage);
                yield break;
        }
        quickLoad.SetActive(true);
        var call = new SearchFriend { Request = { player_id = own, search_mode = FriendSearch.ByIdMode, search_value = searched } };
        yield return call.Call();
        switch (FriendSearch.Outcome(call.Error, call.Response))
        {
            case FriendSearchOutcome.NotFound:
                NotFound(FriendSearch.NotFoundMessage);
                yield break;
            case FriendSearchOutcome.Failed:
                // The tab is released before the error is reported, and a missing exception is
                // replaced so that the handler receives one.
                quickLoad.SetActive(false);
                IsLoad = false;
                SceneController.OnError.Invoke(call.Error ?? new InvalidDataException("The friend search came without an answer."));
                yield break;
            case FriendSearchOutcome.Nothing:
                quickLoad.SetActive(false);
                IsLoad = false;
                yield break;
        }
        // Made into a list because it is walked twice, once for loading and once for the icons.
        var found = RecordKey.Entries(call.Response!.friend_list).ToList();
        yield return LoadCharacterIcon(found.Select(entry => entry.Data));
        // A player already related to this one is shown from the friend table, with the relation
        // known there; one absent from it, or with state None, gets a record made from the answer.
        SetFriendIcon(found.Select(entry => Friend.Manager.Get(entry.Id) is { FriendState: not (int)FriendStatus.None } known
            ? known
            : Friend.CreateFromSearch(entry.Id, entry.Data)));
        quickLoad.SetActive(false);
        IsLoad = false;
    }

    public IEnumerator LoadCharacterIcon(IEnumerable<SearchFriend.FriendListItem> friendItemList)
    {
        ArgumentNullException.ThrowIfNull(friendItemList);
        if (assets is null)
        {
            yield break;
        }
        assets.Add(friendItemList.Select(item => AssetPathGetting.GetCharacterIcon(item.character_data?.character_id ?? 0)));
        yield return assets.Load();
    }

    public IEnumerator AdviceFriend()
    {
        IsLoad = true;
        // Fetches only once the pages ran out. With 25 suggestions the opening shows 10, the first
        // press 10, the second the last 5, which ends the paging, and the third press comes in
        // here. A failed fetch leaves IsPaging false, so the next press asks again.
        if (!pager.IsPaging)
        {
            quickLoad.SetActive(true);
            var call = new SearchFriend
            {
                Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0, search_mode = FriendSearch.SuggestionMode, search_value = 0 },
            };
            yield return call.Call();
            if (!global::Common.Data.CallAnswer.Succeeded(call.Error, call.Response))
            {
                quickLoad.SetActive(false);
                IsLoad = false;
                SceneController.OnError.Invoke(call.Error ?? new InvalidDataException("The suggestions came without an answer."));
                yield break;
            }
            pager.Replace(RecordKey.Entries(call.Response!.friend_list).Select(entry => Friend.CreateFromSearch(entry.Id, entry.Data)));
            quickLoad.SetActive(false);
        }
        var page = pager.NextPage();
        if (assets is not null)
        {
            assets.Add(page.Select(friend => AssetPathGetting.GetCharacterIcon(friend.Character.CharacterID)));
            yield return assets.Load();
        }
        SetFriendIcon(page);
        IsLoad = false;
    }

    private void Bind(Button? button, string sound, Action start)
    {
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(() =>
        {
            // A press during a running request starts nothing but still plays its sound.
            if (!IsLoad)
            {
                start();
            }
            UISound.Play(sound);
        });
    }

    /// <summary>
    /// Ends a search that has no player to show. It hides the loading sign and clears IsLoad
    /// itself, so callers just leave with yield break.
    /// </summary>
    private void NotFound(string message)
    {
        quickLoad.SetActive(false);
        notSearchText.Content = message;
        notSearchViewer.SetActive(true);
        CommonModule.BackKey.Bind(notSearchClosingButton);
        IsLoad = false;
    }
}
