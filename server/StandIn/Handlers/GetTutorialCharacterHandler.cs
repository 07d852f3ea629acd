using StandIn.Api;
using StandIn.Battles;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The fighter lent for the tutorial battles, with its eight cards.</summary>
public sealed class GetTutorialCharacterHandler(BattleStages stages, BattleDescriptions descriptions)
    : ApiHandler<GetTutorialCharacter, GetTutorialCharacter.RequestParams, GetTutorialCharacter.ResponseParams>
{
    protected override GetTutorialCharacter.ResponseParams Handle(GetTutorialCharacter.RequestParams request, ApiCall call) =>
        new() { character_info = descriptions.Tutorial(stages.Tutorial) };
}
