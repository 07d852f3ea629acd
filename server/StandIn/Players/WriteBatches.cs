using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// The transactions of one database, committed in batches: a transaction asked for while a batch is being written
/// waits for the next one, which the caller first in line writes for everyone waiting, then hands the writing on
/// to the next in line. Each transaction of a batch runs in a savepoint of its own, so one that throws is undone
/// alone and its caller gets the exception; the batch is committed once, one sync of the log for all of them, and
/// every caller is answered only once that commit holds (a failed commit fails every transaction of the batch). A
/// transaction asked for from within a running one joins it.
/// </summary>
internal sealed class WriteBatches(Func<SqliteConnection> open)
{
    /// <summary>The most transactions one commit takes.</summary>
    private const int MaxBatch = 64;

    [ThreadStatic]
    private static SqliteConnection? writing;

    private readonly Lock gate = new();
    private readonly Queue<Unit> waiting = [];
    private bool busy;

    public T Run<T>(Func<SqliteConnection, T> work)
    {
        if (writing is { } running)
        {
            return work(running);
        }
        var unit = new Unit<T>(work);
        bool writes;
        lock (gate)
        {
            waiting.Enqueue(unit);
            writes = !busy;
            busy = true;
        }
        while (true)
        {
            if (writes)
            {
                // This unit is first in line, so the batch holds it.
                WriteNext();
            }
            if (unit.Wait())
            {
                return unit.Result();
            }
            writes = true;
        }
    }

    /// <summary>Writes the batch at the head of the line, then hands the writing to the next in line, if any.</summary>
    private void WriteNext()
    {
        List<Unit> batch = [];
        lock (gate)
        {
            while (batch.Count < MaxBatch && waiting.TryDequeue(out var next))
            {
                batch.Add(next);
            }
        }
        Write(batch);
        lock (gate)
        {
            if (waiting.TryPeek(out var next))
            {
                next.Hand();
            }
            else
            {
                busy = false;
            }
        }
    }

    private void Write(List<Unit> batch)
    {
        try
        {
            using var connection = open();
            using var transaction = connection.BeginTransaction();
            writing = connection;
            try
            {
                foreach (var unit in batch)
                {
                    transaction.Save("unit");
                    if (!unit.Run(connection))
                    {
                        transaction.Rollback("unit");
                    }
                    transaction.Release("unit");
                }
            }
            finally
            {
                writing = null;
            }
            transaction.Commit();
            batch.ForEach(unit => unit.Commit(null));
        }
        catch (Exception exception)
        {
            batch.ForEach(unit => unit.Commit(exception));
        }
    }

    private abstract class Unit
    {
        private readonly ManualResetEventSlim signal = new();
        private volatile bool committed;

        protected Exception? Failure { get; set; }

        /// <summary>Runs the work in the batch's transaction; false when it threw, and its changes are to be undone.</summary>
        public abstract bool Run(SqliteConnection connection);

        /// <summary>Answers the caller: the batch committed (<paramref name="failed"/> null), or failed with it.</summary>
        public void Commit(Exception? failed)
        {
            Failure ??= failed;
            committed = true;
            signal.Set();
        }

        /// <summary>Makes this unit's caller write the next batch.</summary>
        public void Hand() => signal.Set();

        /// <summary>Waits until the unit is committed (true) or its caller is to write the next batch (false).</summary>
        public bool Wait()
        {
            signal.Wait();
            if (committed)
            {
                signal.Dispose();
                return true;
            }
            signal.Reset();
            return false;
        }

        protected void ThrowIfFailed()
        {
            if (Failure is not null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(Failure);
            }
        }
    }

    private sealed class Unit<T>(Func<SqliteConnection, T> work) : Unit
    {
        private T value = default!;

        public override bool Run(SqliteConnection connection)
        {
            try
            {
                value = work(connection);
                return true;
            }
            catch (Exception exception)
            {
                Failure = exception;
                return false;
            }
        }

        public T Result()
        {
            ThrowIfFailed();
            return value;
        }
    }
}
