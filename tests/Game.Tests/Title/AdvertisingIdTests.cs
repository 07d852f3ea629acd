/*
 * Checks that waiting for the advertising id finishes at once on the desktop, whether or not a
 * service log is registered. The test drives the wait's enumerator by hand and counts the frames
 * it asks for.
 */
using Common;
using Engine;
using Engine.Services;
using TestSupport;

namespace Game.Tests.Title;

/// <summary>The advertising id the first sign-in and the transfer wait for, on the desktop.</summary>
public sealed class AdvertisingIdTests : WorldTest
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("advertising-");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wait_ends_without_a_frame_and_with_no_id_as_the_desktop_has_none(bool services)
    {
        if (services)
        {
            World.Current.Registry.Add(new ServiceLog(folder.FullName));
        }
        var advertising = new AdvertisingId();

        var frames = 0;
        // The count rises only after MoveNext has returned true, so zero means that the wait ended
        // on its first call without yielding.
        for (var wait = advertising.Wait(); wait.MoveNext(); frames++)
        {
            Host.Step(1);
        }

        Assert.Equal((0, true, AdvertisingId.None), (frames, advertising.Answered, advertising.Id));
        // The log is read only where one was registered; the other row compares two empty lists.
        Assert.Equal(services ? ["RequestAdvertisingId"] : [], services ? DeviceServices.Log.Read().Select(entry => entry.Call) : []);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing)
        {
            TestFolders.Delete(folder);
        }
    }
}
