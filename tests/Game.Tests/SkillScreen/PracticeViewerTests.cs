using System.Collections;
using Common;
using CommonUI.DeckEditor;
using Data;
using Data.Master;
using SkillScene;
using Owned = Data.Player;

namespace Game.Tests.SkillScreen;

/// <summary>
/// The practice question in the screen's layout: fighter 100001 shown with cards 1 to 8 in its deck 1, the save
/// routine a fake that records its run and, as the real one does, puts the selection back to another fighter.
/// </summary>
public sealed class PracticeViewerTests : SkillScreenTest
{
    private readonly IconTouchControl touch;
    private readonly PracticeViewer practice;
    private readonly List<string> saves = [];

    public PracticeViewerTests()
    {
        foreach (var id in Enumerable.Range(1, 8))
        {
            Card(id);
        }
        foreach (var stat in new[] { "HIT_POINT", "ATTACK", "DEFENSE", "SPEED", "MIND" })
        {
            SettingMaster.Manager.Add(new SettingMaster { Key = $"CHARACTER_BUILDUP_{stat}_VALUE", Value = "2" });
        }
        Own(100001);
        PlayerData.Manager.Get()!.SelectedCharacterID = 100001;
        touch = PlaceScreen(Enumerable.Range(1, 8));
        practice = touch.GameObject.GetComponentInChildren<PracticeViewer>(includeInactive: true)!;
        practice.Initialize(Save);
    }

    private DeckSet Slots => touch.GameObject.GetComponentInChildren<DeckViewer>(includeInactive: true)!.GetDeckSet()!;

    [Theory]
    // Alone, the fighter practises against itself; with a second fighter, that one is the enemy.
    [InlineData(false, 100001)]
    [InlineData(true, 100002)]
    public void Yes_saves_first_then_practises_the_shown_fighter_with_the_slots_as_they_stand_against_another_owned_fighter(bool second, int enemy)
    {
        if (second)
        {
            Own(100002);
        }
        // A drag swap of the second and fourth slots, and a level-up of card 5 on this visit.
        touch.MoveDeckIcon(Slots.IconList[1], 3);
        Owned.Skill.Manager.Get(5)!.Level = 3;

        practice.ActiveButton!.Press();
        Step(1);
        Assert.True(practice.IsShown);
        practice.YesButton!.Press();
        Step(3);

        Assert.Equal(["saved"], saves);
        var data = practice.Practice!;
        Assert.Equal((100001, 1), (data.PlayerData.CharacterData.CharacterID, data.PlayerData.DeckID));
        Assert.Equal([(1, 1), (4, 1), (3, 1), (2, 1), (5, 3), (6, 1), (7, 1), (8, 1)], data.PlayerData.DeckData.Select(card => (card.SkillID, card.Level)));
        Assert.Equal(enemy, data.EnemyData.CharacterData.CharacterID);
    }

    [Fact]
    public void No_and_the_back_key_close_the_question_and_nothing_is_saved_or_practised()
    {
        practice.ActiveButton!.Press();
        Step(1);
        practice.NoButton!.Press();
        Step(1);
        Assert.False(practice.IsShown);

        practice.ActiveButton.Press();
        Step(1);
        CommonModule.BackKey.Back();
        Step(1);

        Assert.Equal((false, 0, null), (practice.IsShown, saves.Count, practice.Practice));
    }

    private IEnumerator Save()
    {
        yield return null;
        saves.Add("saved");
        PlayerData.Manager.Get()!.SelectedCharacterID = 100002;
    }

    private static void Own(int id)
    {
        Owned.Character.Manager.Add(new Owned.Character { CharacterID = id, Level = 3, HitPoint = 10, Attack = 2, Defense = 3, Speed = 4, Mind = 5, CostumeID = id * 10 + 1, DeckID = 1 });
        CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = id, InitHitPoint = 120, InitAttack = 40, InitDefense = 30, InitSpeed = 20, InitMind = 10 });
        if (id != 100001)
        {
            Owned.Deck.Manager.Add(new Owned.Deck { CharacterID = id, DeckID = 1, Cards = [new() { SkillID = 1, Level = 1 }] });
        }
    }
}
