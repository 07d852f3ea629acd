using System.Collections;
using Data;
using Engine;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using Tutorial.Data;
using WebAPI;

namespace Tutorial;

/// <summary>
/// The entry point of the tutorial for every screen: the lecture switches and talk ids (<see cref="PartsIDs"/>,
/// <see cref="TalkIDs"/>) and the two routines that report a step and fetch the step string again. The step string
/// itself lives in <see cref="PlayerData.TutorialStatus"/> and is only ever replaced whole by the server's answer.
/// </summary>
/// <remarks>
/// The component has no behaviour of its own: its object, kept across scene changes, only marks that a manager
/// exists. The lookups outlive it, so a screen still reading them after <see cref="DestoryManager"/> gets answers.
/// </remarks>
public sealed class TutorialManager : Component
{
    public const string ObjectName = "TutorialManager";

    /// <summary>Step <c>TutorialStatusGetCharacterTop + n</c> is the welcome of new fighter n.</summary>
    public const int TutorialStatusGetCharacterTop = 100;

    /// <summary>The lecture switches; null until the first <see cref="CreateManager"/>.</summary>
    public static TutorialPartsIDs? PartsIDs => TutorialManagerState.Current.PartsIDs;

    /// <summary>The lecture talk ids and the talk folder; null until the first <see cref="CreateManager"/>.</summary>
    public static TutorialTalkIDs? TalkIDs => TutorialManagerState.Current.TalkIDs;

    /// <summary>True while a manager's object lives in this world.</summary>
    public static bool Exists => World.IsRunning && Live is not null;

    private static TutorialManager I => Live
        ?? throw new InvalidOperationException("No tutorial manager exists: call TutorialManager.CreateManager first.");

    /// <summary>The manager, unless there is none or its object was destroyed.</summary>
    private static TutorialManager? Live =>
        TutorialManagerState.Current.Instance is { IsDestroyed: false, GameObject.IsDestroyed: false } manager ? manager : null;

    /// <summary>
    /// Replaces the manager (its old object is destroyed) by a new one on an object that survives scene changes,
    /// with fresh lookups whose caches fill from the master tables loaded now.
    /// </summary>
    public static void CreateManager()
    {
        var state = TutorialManagerState.Current;
        if (Live is { } previous)
        {
            GameObject.Destroy(previous.GameObject);
        }
        var holder = new GameObject(ObjectName);
        state.Instance = holder.AddComponent<TutorialManager>();
        state.PartsIDs = new TutorialPartsIDs();
        state.TalkIDs = new TutorialTalkIDs();
        GameObject.DontDestroyOnLoad(holder);
    }

    /// <summary>Destroys the manager's object; the lookups stay and go on answering.</summary>
    /// <exception cref="InvalidOperationException">No manager exists.</exception>
    public static void DestoryManager() => GameObject.Destroy(I.GameObject);

    /// <inheritdoc cref="SetTutorialStatus(int)"/>
    public static IEnumerator SetTutorialStatus(TutorialStatus status) => SetTutorialStatus((int)status);

    /// <summary>
    /// Reports the step done and takes the server's whole new step string. The request goes out even when the step is
    /// done already. A failed call goes to <see cref="SceneController.OnError"/> and the string keeps its value.
    /// </summary>
    public static IEnumerator SetTutorialStatus(int status)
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
    public static IEnumerator UpdateTutorialStatus()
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
