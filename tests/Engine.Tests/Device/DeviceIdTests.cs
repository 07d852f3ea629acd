/*
 * Checks that a device id is made once, written to the preferences straight away and returned
 * unchanged from then on. A new Preferences on the same folder plays the part of a restarted
 * program.
 */
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class DeviceIdTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_id_is_created_once_saved_at_once_and_then_kept()
    {
        string id = DeviceId.GetOrCreate(new Preferences(folder.Path));

        Assert.True(Guid.TryParseExact(id, "D", out _), id);
        // The test never calls Save, so finding the id through a second instance shows that
        // GetOrCreate saved it.
        Assert.Equal(id, new Preferences(folder.Path).GetString(DeviceId.Key));
        Assert.Equal(id, DeviceId.GetOrCreate(new Preferences(folder.Path)));

        using var other = new TempFolder();
        Assert.NotEqual(id, DeviceId.GetOrCreate(new Preferences(other.Path)));
    }

    [Fact]
    public void A_stored_id_is_never_replaced_even_when_it_is_not_a_GUID()
    {
        var preferences = new Preferences(folder.Path);
        preferences.SetString(DeviceId.Key, "issued-by-an-older-build");
        preferences.Save();
        // Comparing the bytes also catches a rewrite that would leave the id itself the same.
        byte[] before = File.ReadAllBytes(preferences.FilePath);

        Assert.Equal("issued-by-an-older-build", DeviceId.GetOrCreate(new Preferences(folder.Path)));
        Assert.Equal(before, File.ReadAllBytes(preferences.FilePath));
    }
}
