/*
 * Keeps five pages in five fixed slots as a window over the fighter's decks, so two or more decks
 * wrap round. DragProcess shifts the pages with the finger and, past a threshold, creates a page
 * at one end and destroys the one at the other. PointerUpProcess then animates page i to slot i,
 * writes the middle page's deck id to the scene's context and starts the scene's SetDeckNumber
 * routine. Busy turns input away while that animation or the scene's RunSetDeck lasts.
 * MyPageSkillScrollPrefab feeds the same process methods from drags that start on a card.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace MyPage.UI;

/// <summary>
/// The shown fighter's decks as a wrapping carousel: the selected deck in the middle, its neighbours either side.
/// A drag past a few units, or a quick flick, moves it by one deck; when it comes to rest the middle deck becomes
/// the fighter's selected deck and the home page stores it. With one deck it stays put.
/// </summary>
public sealed class MyPageScroll : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float ScrollDistance = 1536f;
    /// <summary>
    /// Measured in MoveValue units, a third of the finger's way, so 10 here means 30 canvas units
    /// under the finger.
    /// </summary>
    public const float AutoMoveOffset = 10f;
    public const float FlickSeconds = 0.2f;
    private const int Middle = 2;

    [FileField] private Transform scrollObjectParent = null!;
    [FileField] private MyPageScrollObject scrollObject = null!;

    private MypageScene? scene;
    private bool dragged;

    public int SelectId { get; private set; } = -1;

    public int PageIndex { get; private set; }

    /// <summary>
    /// Net steps since the drag began: AddRight counts up, AddLeft counts down, and a release sets
    /// it back to 0.
    /// </summary>
    public int ScrollCount { get; private set; }

    public bool IsRightScroll { get; private set; }

    public bool IsStartScroll { get; private set; } = true;

    public float TapTime { get; private set; }

    public bool IsScroll { get; private set; }

    /// <summary>
    /// The fighter's deck count, not the number of pages, which is five from two decks on.
    /// </summary>
    public int PageNum { get; private set; }

    /// <summary>The pages from left to right.</summary>
    public List<MyPageScrollObject> PageList { get; } = [];

    public IReadOnlyList<CarouselSlot> PageDataList { get; } =
        [.. new[] { -2, -1, 0, 1, 2 }.Select(slot => new CarouselSlot(slot * ScrollDistance))];

    /// <summary>The drag distance the carousel works with: a third of the finger's way, positive to the left.</summary>
    public static float MoveValue(PointerEventData eventData) => (eventData.CanvasPressPosition.X - eventData.CanvasPosition.X) / 3f;

    public void Initialize(MypageScene owner)
    {
        scene = owner;
        IsRightScroll = false;
        IsStartScroll = true;
        TapTime = 0f;
        PageNum = owner.DeckNum;
        SelectId = FindSelectId();
        SetStartPage();
        // RemakePage relies on this listener staying in place, so Initialize is to run once for an
        // owner.
        owner.FinishSetDeckEvent.AddListener(() => owner.RunSetDeck = false);
    }

    public bool GetIsScroll() => IsScroll;

    /// <summary>Builds the pages again for the fighter now shown, with that fighter's deck count.</summary>
    public void RemakePage()
    {
        PageList.Clear();
        PageNum = MypageScene.FighterDecks(scene?.Context?.PlayerCharacterId ?? 0).Count;
        SelectId = FindSelectId();
        // Walks a copy, so that destroying a child cannot disturb the list being enumerated.
        foreach (var child in scrollObjectParent.Children.ToList())
        {
            GameObject.Destroy(child.GameObject);
        }
        ScrollCount = 0;
        IsStartScroll = true;
        SetStartPage();
    }

    public void OnPointerDown(PointerEventData eventData) => OnPointerDownProcess();

    public void OnDrag(PointerEventData eventData)
    {
        dragged = true;
        DragProcess(MoveValue(eventData));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (dragged)
        {
            PointerUpProcess(MoveValue(eventData));
        }
        dragged = false;
    }

    public void OnPointerDownProcess()
    {
        if (!Busy)
        {
            TapTime = Time.UnscaledTime;
        }
    }

    public void DragProcess(float moveValue)
    {
        if (Busy || PageList.Count < PageDataList.Count)
        {
            return;
        }
        foreach (var page in PageList)
        {
            page.MovePage(moveValue);
        }
        if (IsStartScroll && moveValue != 0f)
        {
            IsRightScroll = moveValue < 0f;
            IsStartScroll = false;
        }
        // Dragging right from rest, −11 is below 0 − 10, so AddLeft runs and reach becomes −1536.
        // Coming back to −9 passes −1536 + 1536 − 10 = −10, so AddRight undoes the step and the
        // direction flips. The left drag mirrors this.
        var reach = ScrollCount * ScrollDistance;
        if (IsRightScroll)
        {
            if (moveValue < reach - AutoMoveOffset)
            {
                AddLeft();
            }
            else if (moveValue > reach + ScrollDistance - AutoMoveOffset)
            {
                AddRight();
                IsRightScroll = false;
            }
        }
        else if (moveValue > reach + AutoMoveOffset)
        {
            AddRight();
        }
        else if (moveValue < reach - ScrollDistance + AutoMoveOffset)
        {
            AddLeft();
            IsRightScroll = true;
        }
    }

    /// <summary>Settles the carousel on the nearest deck and has it stored; false when the release was ignored.</summary>
    public bool PointerUpProcess(float moveValue)
    {
        if (Busy || scene is null || PageList.Count < PageDataList.Count)
        {
            return false;
        }
        // A longer drag has already changed the deck in DragProcess; this gives a short, fast one
        // its step, so 6 units to the left within 0.1 s still brings the next deck.
        if (Time.UnscaledTime - TapTime < FlickSeconds && Math.Abs(moveValue) < AutoMoveOffset)
        {
            if (moveValue > 0f)
            {
                AddRight();
            }
            else if (moveValue < 0f)
            {
                AddLeft();
            }
        }
        // Pairing by index holds because AddLeft and AddRight each remove a page for the one they
        // add.
        for (var i = 0; i < PageList.Count; i++)
        {
            PageList[i].StartCoroutine(PageList[i].SetPageAnimation(PageDataList[i]));
        }
        PageList[Middle].Transform.SetAsLastSibling();
        // Set before SetDeckNumber starts, so that the routine finds the new id in the context.
        scene.Context?.MyDeckID = PageList[Middle].MyDeckID;
        ScrollCount = 0;
        IsStartScroll = true;
        IsScroll = true;
        scene.StartCoroutine(scene.SetDeckNumber());
        return true;
    }

    private bool Busy => IsScroll || scene?.RunSetDeck == true;

    /// <summary>
    /// Gives −1 when no deck has the context's id; SetStartPage then centres the last deck, or the
    /// single one.
    /// </summary>
    private int FindSelectId()
        => MypageScene.FighterDecks(scene?.Context?.PlayerCharacterId ?? 0).FindIndex(deck => deck.DeckID == scene?.Context?.MyDeckID);

    /// <summary>
    /// The remainder keeps the sign of a negative index, hence the second step: with 3 decks, −1
    /// gives −1, then 2. The check avoids dividing by zero.
    /// </summary>
    private int Wrap(int index) => PageNum <= 0 ? -1 : ((index % PageNum) + PageNum) % PageNum;

    private void SetStartPage()
    {
        if (PageNum <= 0)
        {
            return;
        }
        if (PageNum == 1)
        {
            PageList.Add(CreatePage(Math.Max(SelectId, 0), PageDataList[Middle]));
            return;
        }
        // With 3 decks and deck 0 selected the slots show 1, 2, 0, 1, 2, so a deck can be on
        // several pages at once.
        for (var slot = 0; slot < PageDataList.Count; slot++)
        {
            PageList.Add(CreatePage(Wrap(SelectId + slot - Middle), PageDataList[slot]));
        }
        PageList[Middle].Transform.SetAsLastSibling();
    }

    /// <summary>
    /// SelectId moves first because the new page shows the deck two places beyond it. That page
    /// starts one slot outside the row, at 3 × 1536 = 4608.
    /// </summary>
    private void AddRight()
    {
        SelectId = Wrap(SelectId + 1);
        PageIndex = Wrap(SelectId + Middle);
        PageList.Add(CreatePage(PageIndex, new CarouselSlot((Middle + 1) * ScrollDistance)));
        GameObject.Destroy(PageList[0].GameObject);
        PageList.RemoveAt(0);
        ScrollCount++;
    }

    private void AddLeft()
    {
        SelectId = Wrap(SelectId - 1);
        PageIndex = Wrap(SelectId - Middle);
        PageList.Insert(0, CreatePage(PageIndex, new CarouselSlot(-(Middle + 1) * ScrollDistance)));
        GameObject.Destroy(PageList[^1].GameObject);
        PageList.RemoveAt(PageList.Count - 1);
        ScrollCount--;
    }

    private MyPageScrollObject CreatePage(int deckIndex, CarouselSlot slot)
    {
        var template = scrollObject;
        var page = GameObject.Instantiate(template, scrollObjectParent);
        page.Transform.SetAsFirstSibling();
        if (scene is not null)
        {
            // Has to come before SetBanner, which builds the cards with the controller taken from
            // the scene here.
            page.Initialize(scene);
            if (deckIndex >= 0 && deckIndex < PageNum)
            {
                page.SetBanner(deckIndex, scene.Context?.PlayerCharacterId ?? 0);
            }
        }
        page.SetPage(slot, 0f);
        page.GameObject.SetActive(true);
        // The first page to report its end frees the carousel, without waiting for the other four.
        page.EndScroll.AddListener(() => IsScroll = false);
        return page;
    }
}
