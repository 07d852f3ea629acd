using System.Collections;
using Common.Data;
using Data;
using Engine;
using Engine.Content;
using WebAPI;

namespace Collection;

/// <summary>
/// The one place that records which new entries were seen in this visit: the card and fighter ids a detail had in
/// view, each once in the order first seen (card or fighter 0 never). Their badges go at once and stay gone when a
/// catalogue rebuilds; leaving the screen tells the server, the cards first, then the fighters, each call only when
/// it has ids, one after the other. Neither answer is looked at: the screen is being left.
/// </summary>
public sealed class NewFlgControl : Component
{
    [FileField] private SkillCollectionViewer skillViewer = null!;
    [FileField] private CharacterCollectionViewer characterViewer = null!;

    private List<int> skillIdList = [];
    private List<int> characterIdList = [];

    public IReadOnlyList<int> SkillIdList => skillIdList;

    public IReadOnlyList<int> CharacterIdList => characterIdList;

    public void Initialize()
    {
        skillIdList = [];
        characterIdList = [];
    }

    public void ReleaseSkillNewFlg(int skillId)
    {
        Remember(skillIdList, skillId);
        skillViewer.ReleaseNewFlg(skillId);
    }

    public void ReleaseCharacterNewFlg(int characterId)
    {
        Remember(characterIdList, characterId);
        characterViewer.ReleaseNewFlg(characterId);
    }

    /// <summary>Takes the new mark off the records of cards seen in this visit, before a catalogue rebuilds its icons; the same list.</summary>
    public List<SkillCollection> ChangeSkillList(List<SkillCollection> skillList)
    {
        ArgumentNullException.ThrowIfNull(skillList);
        foreach (var skill in skillList.Where(skill => skillIdList.Contains(skill.SkillID)))
        {
            skill.NewFlg = 0;
        }
        return skillList;
    }

    /// <summary>Takes the new mark off the records of fighters seen in this visit; the same list.</summary>
    public List<CharacterCollection> ChangeCharacterList(List<CharacterCollection> characterList)
    {
        ArgumentNullException.ThrowIfNull(characterList);
        foreach (var character in characterList.Where(character => characterIdList.Contains(character.CharacterID)))
        {
            character.NewFlg = 0;
        }
        return characterList;
    }

    /// <summary>Tells the server what was seen: the cards' call, then the fighters', each only with ids to send.</summary>
    public IEnumerator AlterCollectionNewFlg()
    {
        var playerId = PlayerData.Manager.Get()?.PlayerID ?? 0;
        if (skillIdList.Count > 0)
        {
            var call = new AlterSkillCollectionNewFlg { Request = { player_id = playerId, skill_id_list = [.. skillIdList.Cast<object>()] } };
            yield return call.Call();
        }
        if (characterIdList.Count > 0)
        {
            var call = new AlterCharacterCollectionNewFlg { Request = { player_id = playerId, character_id_list = [.. characterIdList.Cast<object>()] } };
            yield return call.Call();
        }
    }

    private static void Remember(List<int> ids, int id)
    {
        if (id != 0 && !ids.Contains(id))
        {
            ids.Add(id);
        }
    }
}
