using System.Collections;
using Engine;

namespace Title;

/// <summary>
/// The advertising id the sign-in and the transfer send. Nothing supplies one yet, so the id never comes: the wait
/// for it ends after the first frame past <see cref="WaitSeconds"/> of unscaled time, and the id is empty.
/// </summary>
public static class AdvertisingId
{
    public const float WaitSeconds = 3f;

    public const string None = "";

    public static IEnumerator Wait()
    {
        var waited = 0f;
        while (waited <= WaitSeconds)
        {
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
    }
}
