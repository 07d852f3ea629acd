using Engine.Automation;

namespace App.Tests;

public sealed class WindowLifetimeTests
{
    [WindowFact]
    public void One_process_opens_draws_and_closes_the_window_again_and_again()
    {
        // Tests open a window each; the display check, the click watch and the window library share the process.
        for (var i = 0; i < 12; i++)
        {
            var errors = new StringWriter();
            using var host = AppLauncher.Open(errors, i % 2 == 0 ? "Gallery" : "MetaViews")
                ?? throw new InvalidOperationException($"window {i + 1}: {errors}");
            new GameDriver(host).Step(10);
        }
    }
}
