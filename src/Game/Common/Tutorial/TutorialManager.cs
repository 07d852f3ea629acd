using System.Collections;
using Data;
using Engine;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using WebAPI;

namespace Common.Tutorial;

/// <summary>
/// The tutorial progress of one world, made by the composition root and given to every screen that uses it: the
/// lecture switches and talk ids (<see cref="PartsIDs"/>, <see cref="TalkIDs"/>) and the two routines that record a
/// step and fetch the step string again. The step string itself lives in
/// <see cref="PlayerData.TutorialStatus"/> and is only ever replaced whole by the server's answer.
/// </summary>
/// <remarks>
/// <see cref="CreateManager"/> keeps an object across scene changes that only marks that a manager exists. The lookups
/// outlive it, so a screen still reading them after <see cref="DestoryManager"/> gets answers.
/// </remarks>
public sealed class TutorialManager
{
    public const string ObjectName = "TutorialManager";

    /// <summary>Step <c>TutorialStatusGetCharacterTop + n</c> is the welcome of new fighter n.</summary>
    public const int TutorialStatusGetCharacterTop = 100;

    private GameObject? holder;

    /// <summary>The lecture switches; null until the first <see cref="CreateManager"/>.</summary>
    public TutorialPartsIDs? PartsIDs { get; private set; }

    /// <summary>The lecture talk ids and the talk folder; null until the first <see cref="CreateManager"/>.</summary>
    public TutorialTalkIDs? TalkIDs { get; private set; }

    /// <summary>True while a manager's object lives in this world.</summary>
    public bool Exists => World.IsRunning && Live is not null;

    /// <summary>The manager's object, unless there is none or it was destroyed.</summary>
    private GameObject? Live => holder is { IsDestroyed: false } live ? live : null;

    /// <summary>True when step 28 is done and 29 not, or 30 done and 31 not: a tutorial battle is waiting.</summary>
    public static bool CheckTutorialBattle(PlayerData playerData)
    {
        ArgumentNullException.ThrowIfNull(playerData);
        return (playerData.IsCompleted(TutorialStatus.Battle03Ready) && !playerData.IsCompleted(TutorialStatus.Battle03End))
            || (playerData.IsCompleted(TutorialStatus.Battle04Ready) && !playerData.IsCompleted(TutorialStatus.Battle04End));
    }

    /// <summary>
    /// Replaces the manager's object (the old one is destroyed) by a new one that survives scene changes, with fresh
    /// lookups whose caches fill from the master tables loaded now.
    /// </summary>
    public void CreateManager()
    {
        if (Live is { } previous)
        {
            GameObject.Destroy(previous);
        }
        holder = new GameObject(ObjectName);
        PartsIDs = new TutorialPartsIDs();
        TalkIDs = new TutorialTalkIDs();
        GameObject.DontDestroyOnLoad(holder);
    }

    /// <summary>Destroys the manager's object; the lookups stay and go on answering.</summary>
    /// <exception cref="InvalidOperationException">No manager exists.</exception>
    public void DestoryManager() => GameObject.Destroy(Live
        ?? throw new InvalidOperationException("No tutorial manager exists: call TutorialManager.CreateManager first."));

    /// <inheritdoc cref="SetTutorialStatus(int)"/>
    public IEnumerator SetTutorialStatus(TutorialStatus status) => SetTutorialStatus((int)status);

    /// <summary>
    /// Reports the step done and takes the server's whole new step string. The request goes out even when the step is
    /// done already. A failed call goes to <see cref="SceneController.OnError"/> and the string keeps its value.
    /// </summary>
#pragma warning disable CA1822 // An instance member: screens record their marks through the world's manager.
    public IEnumerator SetTutorialStatus(int status)
    {
        if (SignedIn() is not { } player)
        {
            yield break;
        }
        var call = new WebAPI.UpdateTutorialStatus { Request = { player_id = player.PlayerID, tutorial_id = status } };
        yield return call.Call();
        if (Accepted(call.Error, call.Response) is { } response)
        {
            player.TutorialStatus = response.tutorial_status;
        }
    }

    /// <summary>
    /// Fetches the player record again and takes only its step string, after the server advanced a step itself.
    /// A failed call goes to <see cref="SceneController.OnError"/> and the string keeps its value.
    /// </summary>
    public IEnumerator UpdateTutorialStatus()
    {
        if (SignedIn() is not { } player)
        {
            yield break;
        }
        var call = new GetPlayerData { Request = { player_id = player.PlayerID } };
        yield return call.Call();
        if (Accepted(call.Error, call.Response) is { player_data: { } data })
        {
            player.TutorialStatus = data.tutorial_status;
        }
    }
#pragma warning restore CA1822

    /// <summary>The signed-in player; without one the error is raised and null comes back.</summary>
    private static PlayerData? SignedIn()
    {
        var player = PlayerData.Manager.Get();
        if (player is null)
        {
            SceneController.OnError.Invoke(new InvalidOperationException("[TutorialManager] no player is signed in to report a tutorial step for."));
        }
        return player;
    }

    /// <summary>The answer when the call succeeded; otherwise the error is raised once and null comes back.</summary>
    private static TResponse? Accepted<TResponse>(Exception? error, TResponse? response)
        where TResponse : ResponseBase
    {
        if (error is null && response is { error_code: 0 })
        {
            return response;
        }
        SceneController.OnError.Invoke(error ?? new WebAPIException(WebAPIExceptionType.ErrorAction, response?.error_code ?? 0));
        return null;
    }
}
