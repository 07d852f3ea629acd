/*
 * Checks that ServerPath puts nothing before an appended path until Initialize is called, and
 * afterwards puts the given root there with no slash added.
 */
using Orvik.WebResourcesManagement;

namespace Orvik.Tests.Utility;

public class WebResourcesManagerTests : WorldTest
{
    [Fact]
    public void AddressesBeginWithTheAppendedPathUntilTheRootIsSet()
    {
        Assert.Equal("/banner/event/01.png", WebResourcesManager.ServerPath + "/banner/event/01.png");

        WebResourcesManager.Initialize("https://resources.example/static");

        Assert.Equal("https://resources.example/static/banner/event/01.png", WebResourcesManager.ServerPath + "/banner/event/01.png");
    }
}
