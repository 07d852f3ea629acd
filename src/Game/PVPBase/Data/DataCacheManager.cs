using Battle.Controllers;
using Engine;
using PVPBase.Net;

namespace PVPBase.Data;

public static partial class DataCacheManager
{
    /// <summary>
    /// The outcome of the battle as this client sees it when <paramref name="isWin"/> says who won: the match's token,
    /// room and rival, the winner, <see cref="NetManager.EndTime"/>, the record's counts, the own costume and the
    /// winner's hit points.
    /// </summary>
    public static CacheData Record(bool isWin, NetManager net, BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(net);
        ArgumentNullException.ThrowIfNull(manager);
        var env = manager.Env;
        var rival = env.Enemy ?? throw new InvalidOperationException("The PVP battle has no rival.");
        var data = FinishPvpBattleData.Outcome(net.APIToken, net.MatchingData?.RoomID ?? 0, net.PlayerID, net.RivalID, isWin, net.EndTime, env.Record);
        var winner = isWin ? env.Player : rival;
        data.PlayerCostumeId = env.Player.Params.CostumeID;
        data.WinnerBaseHP = winner.Params.BaseHP;
        data.WinnerRemainderHP = winner.Params.CurrentHP.Value;
        return data;
    }

    /// <summary>Writes the battle's outcome over any earlier one; a failure to write reaches the caller.</summary>
    /// <exception cref="InvalidOperationException">The settings give no save-file key.</exception>
    public static void Save(bool isWin, NetManager net, BattleManager manager) => Save(Record(isWin, net, manager));

    /// <inheritdoc cref="Save(bool, NetManager, BattleManager)"/>
    public static void Save(CacheData data) =>
        (Device() ?? throw new InvalidOperationException("The settings give no SaveKey, so the PVP result cannot be kept.")).Save(data);

    /// <summary>
    /// Keeps the begun battle's token, room and rival apart from its result, so a result damaged later can still be
    /// asked of the server; a failure to write is only warned about, as the battle goes on without it.
    /// </summary>
    public static void SaveMatch(string token, int roomId, int rivalId)
    {
        try
        {
            Device()?.SaveMatch(new CacheData { Token = token, RoomId = roomId, RivalId = rivalId });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[DataCacheManager] The begun PVP battle cannot be kept: {exception.Message}");
        }
    }

    /// <summary>The saved outcome; fails when there is none or it cannot be read.</summary>
    public static CacheData Load() => (Device() ?? throw new FileNotFoundException("No PVP result is kept without a SaveKey.")).Load();

    /// <summary>Whether an outcome is saved; never fails.</summary>
    public static bool Exists()
    {
        try
        {
            return Device()?.Exists() ?? false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Deletes the saved outcome when there is one; a file that cannot be deleted stays, silently.</summary>
    public static void Clear()
    {
        try
        {
            Device()?.Clear();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"[DataCacheManager] The saved PVP result stays: {exception.Message}");
        }
    }

    /// <summary>The world's one result file, made at its first use; none without a save-file key.</summary>
    private static PVPResultFile? Device()
    {
        var registry = World.Current.Registry;
        if (registry.TryGet<PVPResultFile>(out var file))
        {
            return file;
        }
        return PVPResultFile.ForDevice() is { } made ? registry.Add(made) : null;
    }
}
