using Orvik.WebResourcesManagement;

namespace Orvik.Tests.Utility;

public class WebResourcesManagerTests
{
    // The only test of this assembly that sets the root, so it also sees the state before start-up sets it.
    [Fact]
    public void AddressesBeginWithTheAppendedPathUntilTheRootIsSet()
    {
        Assert.Equal("/banner/event/01.png", WebResourcesManager.ServerPath + "/banner/event/01.png");

        WebResourcesManager.Initialize("https://resources.example/static");

        Assert.Equal("https://resources.example/static/banner/event/01.png", WebResourcesManager.ServerPath + "/banner/event/01.png");
    }
}
