using System.Collections;
using Battle.Practice;
using Common;
using CommonUI.DeckEditor;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Sound.Data;

namespace SkillScene;

/// <summary>
/// The practice button and its question. Yes saves the screen (the decks registered, the new marks sent, the
/// selection of the opening restored) and then changes straight to the versus screen with practice data: the fighter
/// shown when yes was pressed with the shown deck as its slots stand, against another owned fighter. No battle is
/// begun on the server; the battle's end brings the skill screen back on that fighter and deck.
/// </summary>
public sealed class PracticeViewer : Component
{
    [FileField] private DeckViewer? deckViewer = null;
    [FileField] private Button? activeButton = null;
    [FileField] private Button yesButton = null!;
    [FileField] private Button noButton = null!;

    private Func<IEnumerator>? saveSkillScene;
    private bool isStarting;

    public Button? ActiveButton => activeButton;

    public Button? YesButton => yesButton;

    public Button? NoButton => noButton;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The two fighters of the practice started last, once yes has saved the screen.</summary>
    public PracticeDataInitilizer? Practice { get; private set; }

    /// <param name="saveSkillScene">makes the screen's save routine</param>
    public void Initialize(Func<IEnumerator> saveSkillScene)
    {
        this.saveSkillScene = saveSkillScene ?? throw new ArgumentNullException(nameof(saveSkillScene));
        isStarting = false;
        activeButton?.OnClick.AddListener(Open);
        yesButton.OnClick.AddListener(OnYes);
        noButton.OnClick.AddListener(OnNo);
        GameObject.SetActive(false);
    }

    /// <summary>Shows or hides the practice button (hidden while a card change is open).</summary>
    public void SetActiveButton(bool isActive) => activeButton?.GameObject.SetActive(isActive);

    /// <summary>Saves the screen, then builds both fighters and changes to the versus screen.</summary>
    public IEnumerator StartPractice(Func<IEnumerator> save)
    {
        ArgumentNullException.ThrowIfNull(save);
        var characterId = PlayerData.Manager.Get()?.SelectedCharacterID ?? 0;
        var deck = deckViewer?.GetDeckSet()?.GetActiveDeckList()
            ?? throw new InvalidOperationException("The practice has no deck shown.");
        yield return save();
        var versus = new BattleLoadSceneContext();
        var practice = Practice = new PracticeDataInitilizer(World.Current.Random);
        practice.MakePracticeData(characterId, deck);
        versus.Initialize(practice.PlayerData, practice.EnemyData);
        SceneRoutes.Directly(BattleLoadSceneContext.SceneName, versus);
    }

    private void Open()
    {
        if (isStarting)
        {
            return;
        }
        GameObject.SetActive(true);
        UISound.Play(SoundIDWork.SEPopupAppeal);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(noButton);
        }
    }

    private void OnNo()
    {
        GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }

    private void OnYes()
    {
        if (isStarting || saveSkillScene is null)
        {
            return;
        }
        isStarting = true;
        UISound.Play(SoundIDWork.SEOK);
        StartCoroutine(StartPractice(saveSkillScene));
    }
}
