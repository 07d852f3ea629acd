using System.Collections;
using Engine;
using Engine.Services;

namespace Common;

/// <summary>
/// The advertising id the sign-in and the transfer send, asked of the attribution service: the wait ends at its
/// answer, or after the first frame past <see cref="WaitSeconds"/> of unscaled time when none comes, the id then
/// empty. The desktop's service answers at once with no id; a world without the phone's services has none to ask
/// and no id.
/// </summary>
public sealed class AdvertisingId
{
    public const float WaitSeconds = 3f;

    public const string None = "";

    public string Id { get; private set; } = None;

    public bool Answered { get; private set; }

    public IEnumerator Wait()
    {
        if (!World.Current.Registry.Contains<ServiceLog>())
        {
            Answered = true;
            yield break;
        }
        DeviceServices.Attribution.RequestAdvertisingId(id =>
        {
            Id = id ?? None;
            Answered = true;
        });
        var waited = 0f;
        while (!Answered && waited <= WaitSeconds)
        {
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
    }
}
