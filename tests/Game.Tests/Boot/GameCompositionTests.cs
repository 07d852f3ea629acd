/*
 * Compares the module types found by reflection with the composition's list, both sorted by name,
 * so a missing module and a repeated one each fail.
 */
using Boot;
using Common;

namespace Game.Tests.Boot;

public sealed class GameCompositionTests
{
    [Fact]
    public void Every_module_of_the_game_is_in_the_composition_once()
    {
        var modules = typeof(GameComposition).Assembly.GetTypes()
            .Where(type => typeof(IGameModule).IsAssignableFrom(type) && !type.IsInterface)
            .Select(type => type.FullName)
            .Order(StringComparer.Ordinal);

        Assert.Equal(modules, GameComposition.Modules.Select(module => module.GetType().FullName).Order(StringComparer.Ordinal));
    }
}
