/*
 * Puts the player record from the PlayerData manager on the menu context; being an iterator, it
 * checks for null only once enumeration starts.
 */
using System.Collections;
using Data;
using Navigation;

namespace Menu;

/// <summary>The menu's preload: takes the player's record.</summary>
public sealed class MenuScenePreload : IScenePreload<MenuSceneContext>
{
    public IEnumerator Preload(MenuSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.PlayerData = PlayerData.Manager.Get();
        yield break;
    }
}
