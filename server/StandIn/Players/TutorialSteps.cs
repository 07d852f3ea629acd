using Data.Master;
using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Data;

namespace StandIn.Players;

/// <summary>
/// The one place of the tutorial step string's rules: character n − 1 is step n, "1" once done and never cleared.
/// Steps 1 to 45 are the tutorial and 100 + n the welcome of new fighter n (the "NEWCHARA_" parts in load order). It
/// decides which steps a client may report, and sets the steps that no client reports: 7 at the tutorial draw, 20 when
/// 19 is reported a second time, 28 and 30 on fighter level-ups, 12 when the tutorial PVP battle finishes; the one
/// step it clears: a new fighter's welcome, once the player gains that fighter; and the mark of the box lectures' own
/// box, given once. Every operation works inside the caller's transaction.
/// </summary>
public sealed class TutorialSteps(MasterRows master)
{
    public const int LastTutorialStep = 45;
    public const int NewCharacterTop = 100;

    public const int Gasha = 7;
    public const int Login = 10;
    public const int BattleWin = 12;
    public const int BoxOpen = 16;
    public const int BoxQuickOpen = 17;
    public const int PVPTop = 18;
    public const int CharacterBuildup = 19;
    public const int CharacterLimitBuildup = 20;
    public const int Battle03Ready = 28;
    public const int Battle03End = 29;
    public const int Battle04Ready = 30;

    /// <summary>How many new fighters have a welcome.</summary>
    public int NewCharacterCount =>
        master.TutorialParts.Count(part => part.mtup_comment?.Contains(TutorialPartsMaster.NewCharacterPrefix, StringComparison.Ordinal) == true);

    /// <summary>Whether a client may report the step: a tutorial step or the welcome of a new fighter there is.</summary>
    public bool IsKnown(int step) =>
        step is >= 1 and <= LastTutorialStep || (step >= NewCharacterTop && step - NewCharacterTop < NewCharacterCount);

    /// <summary>
    /// A new player's string: every tutorial step undone, and the welcome of every new fighter done, as the player
    /// owns none of them yet.
    /// </summary>
    public string Start()
    {
        var steps = new string('0', LastTutorialStep);
        for (var number = 0; number < NewCharacterCount; number++)
        {
            steps = Mark(steps, NewCharacterTop + number);
        }
        return steps;
    }

    /// <summary>The string with the step done, padded with "0" up to it when it is shorter.</summary>
    public static string Mark(string steps, int step)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(step, 1);
        var marked = steps.PadRight(Math.Max(steps.Length, step), '0').ToCharArray();
        marked[step - 1] = '1';
        return new string(marked);
    }

    public static bool IsDone(string steps, int step) => step >= 1 && step <= steps.Length && steps[step - 1] != '0';

    /// <summary>A step the client reports, with what follows from it; refuses a step there is none of. Returns the new string.</summary>
    public string Report(SqliteConnection connection, int playerId, int step)
    {
        if (!IsKnown(step))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        var steps = Steps(connection, playerId);
        // The limit build-up commit reports the build-up step again; its own step is the server's to set.
        if (step == CharacterBuildup && IsDone(steps, CharacterBuildup))
        {
            steps = Mark(steps, CharacterLimitBuildup);
        }
        return Store(connection, playerId, Mark(steps, step));
    }

    /// <summary>
    /// The player gained a fighter: its welcome (the "NEWCHARA_" part whose key ends in the fighter's skeleton name)
    /// is undone, so the home page plays it. A fighter without a welcome changes nothing.
    /// </summary>
    public void FighterGained(SqliteConnection connection, int playerId, int fighterId)
    {
        var skeletons = master.Costumes.Where(row => row.mcc_character_id == fighterId).Select(row => "_" + row.mcc_spine_1p).ToList();
        var welcomes = master.TutorialParts.Select(part => part.mtup_comment ?? string.Empty)
            .Where(key => key.Contains(TutorialPartsMaster.NewCharacterPrefix, StringComparison.Ordinal)).ToList();
        var number = welcomes.FindIndex(key => skeletons.Any(name => key.EndsWith(name, StringComparison.Ordinal)));
        if (number < 0)
        {
            return;
        }
        var steps = Steps(connection, playerId);
        var position = NewCharacterTop + number - 1;
        if (position < steps.Length && steps[position] != '0')
        {
            Store(connection, playerId, string.Concat(steps.AsSpan(0, position), "0", steps.AsSpan(position + 1)));
        }
    }

    /// <summary>The tutorial gacha draw was made.</summary>
    public static void TutorialDraw(SqliteConnection connection, int playerId) => Set(connection, playerId, Gasha);

    /// <summary>Whether the player has made the tutorial gacha draw.</summary>
    public static bool HasDrawn(SqliteConnection connection, int playerId) => IsDone(Steps(connection, playerId), Gasha);

    /// <summary>
    /// Whether the player is in the PVP top's box lectures (the timed opening, step 16, or the instant one, step 17,
    /// still open): their box is opened seconds after its unlock, as the lecture counts down, not at its date.
    /// </summary>
    public static bool InBoxLecture(SqliteConnection connection, int playerId)
    {
        var steps = Steps(connection, playerId);
        return !IsDone(steps, BoxOpen) || !IsDone(steps, BoxQuickOpen);
    }

    /// <summary>
    /// Whether the player is in the PVP top's lectures: the first login bonus taken (step 10) and the last PVP
    /// lecture (step 18) not done, so the tutorial's first PVP match and the box lectures come before PVP is opened by the story.
    /// </summary>
    public static bool InPVPLectures(SqliteConnection connection, int playerId)
    {
        var steps = Steps(connection, playerId);
        return IsDone(steps, Login) && !IsDone(steps, PVPTop);
    }

    /// <summary>
    /// Whether the player may still be given the box lectures' own box: the tutorial's PVP battle is over, the box
    /// lectures are not, and no lecture box was given before.
    /// </summary>
    public static bool AwaitsLectureBox(SqliteConnection connection, int playerId) =>
        IsDone(Steps(connection, playerId), BattleWin) && InBoxLecture(connection, playerId)
        && PlayerDatabase.Scalar(connection, "SELECT lecture_box_given FROM player_state WHERE player_id = $p", ("$p", playerId)) == 0;

    /// <summary>The box lectures' own box was given; it is given once.</summary>
    public static void LectureBoxGiven(SqliteConnection connection, int playerId) =>
        PlayerDatabase.Execute(connection, "UPDATE player_state SET lecture_box_given = 1 WHERE player_id = $p", ("$p", playerId));

    /// <summary>The tutorial PVP battle finished.</summary>
    public static void TutorialPVPFinished(SqliteConnection connection, int playerId) => Set(connection, playerId, BattleWin);

    /// <summary>A fighter levelled up: the first makes tutorial battle 3 due, the first after battle 3 makes battle 4 due.</summary>
    public static void FighterLevelledUp(SqliteConnection connection, int playerId)
    {
        var steps = Steps(connection, playerId);
        if (!IsDone(steps, Battle03Ready))
        {
            Store(connection, playerId, Mark(steps, Battle03Ready));
        }
        else if (IsDone(steps, Battle03End) && !IsDone(steps, Battle04Ready))
        {
            Store(connection, playerId, Mark(steps, Battle04Ready));
        }
    }

    private static void Set(SqliteConnection connection, int playerId, int step)
    {
        var steps = Steps(connection, playerId);
        if (!IsDone(steps, step))
        {
            Store(connection, playerId, Mark(steps, step));
        }
    }

    private static string Steps(SqliteConnection connection, int playerId)
    {
        using var command = PlayerDatabase.Command(connection, "SELECT tutorial_status FROM player_state WHERE player_id = $p", ("$p", playerId));
        return command.ExecuteScalar() as string ?? throw ApiRefusal.Invalid(ErrorCodes.InvalidSession);
    }

    private static string Store(SqliteConnection connection, int playerId, string steps)
    {
        PlayerDatabase.Execute(connection, "UPDATE player_state SET tutorial_status = $steps WHERE player_id = $p", ("$steps", steps), ("$p", playerId));
        PlayerStateStore.Changed(connection, playerId, "player_info");
        return steps;
    }
}
