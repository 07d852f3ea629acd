using Orvik.Utility;

namespace Orvik.Tests.WebAPI;

public sealed class MissingHookTests : WebAPITest
{
    [Fact]
    public void A_call_without_an_installed_input_lock_ends_with_an_error_naming_the_hook_and_sends_nothing()
    {
        InputLockSource.NotCover = null;

        var call = StartEcho();
        StepUntil(() => call.IsDone);

        Assert.Contains("InputLockSource.NotCover", Assert.IsType<InvalidOperationException>(call.Error).Message);
        Assert.Empty(Server.Sent);
    }
}
