using System.Collections;
using Data;
using Data.Player;
using Orvik.SceneManagement;
using WebAPI;

namespace Common.InstantShop;

/// <summary>
/// Registers the player's birthday with the server and, once it is taken, writes it to the player record and the
/// own profile (adding the profile when the store has none), so every screen reads the same birthday, and tells the
/// push service. A refused or failed registration goes to the application's error event and changes nothing.
/// </summary>
public sealed class BirthdayRegistration
{
    public bool Succeeded { get; private set; }

    public IEnumerator Run(int playerId, int year, int month, int day)
    {
        Succeeded = false;
        var register = new RegisterBirthday { Request = { player_id = playerId, year = year, month = month, day = day } };
        yield return register.Call();
        if (register.Error is { } error)
        {
            SceneController.OnError.Invoke(error);
            yield break;
        }
        var birthday = BirthdayDate.Text(year, month, day);
        if (Profile.Manager.Get(playerId) is { } profile)
        {
            profile.Birthday = birthday;
        }
        else
        {
            Profile.Manager.Add(new Profile { PlayerID = playerId, Birthday = birthday });
        }
        if (PlayerData.Manager.Get() is { } current)
        {
            current.BirthdayData = birthday;
        }
        NotificationManager.SetUserAge(birthday);
        Succeeded = true;
    }
}
