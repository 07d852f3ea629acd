/*
 * Clears the asset-release hook that SceneTest installs for each world, then checks that a scene
 * change logs an error naming the hook and leaves the screen unloaded.
 */
using Engine;
using Orvik.SceneManagement;

namespace Orvik.Tests.Scene;

public sealed class MissingHookTests : SceneTest
{
    [Fact]
    public void A_change_of_scene_without_an_installed_asset_release_fails_naming_the_hook_and_loads_nothing()
    {
        UnusedAssetRelease.Handler = null;

        SceneController.ChangeScene("Screen");
        Step(3);

        Assert.Contains(Logged, line => line.Level == LogLevel.Error && line.Message.Contains("UnusedAssetRelease.Handler", StringComparison.Ordinal));
        Assert.DoesNotContain("Screen", LoadedScenes);
    }
}
