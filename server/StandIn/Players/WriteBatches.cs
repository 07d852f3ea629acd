using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// The transactions of one database, committed in batches: a transaction asked for while another batch is being
/// written waits for the next batch, and the caller that finds no batch under way writes the next one for everyone
/// waiting. Each transaction of a batch runs in a savepoint of its own, so one that throws is undone alone and its
/// caller gets the exception; the batch is committed once, one sync of the log for all of them, and every caller
/// is answered only once that commit holds (a failed commit fails every transaction of the batch). A transaction
/// asked for from within a running one joins it.
/// </summary>
internal sealed class WriteBatches(Func<SqliteConnection> open)
{
    /// <summary>The most transactions one commit takes.</summary>
    public const int MaxBatch = 64;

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
        lock (gate)
        {
            waiting.Enqueue(unit);
            if (busy)
            {
                unit.Leader = false;
            }
            else
            {
                busy = true;
            }
        }
        if (unit.Leader)
        {
            WriteWhileWaiting();
        }
        return unit.Result();
    }

    private void WriteWhileWaiting()
    {
        while (true)
        {
            List<Unit> batch;
            lock (gate)
            {
                if (waiting.Count == 0)
                {
                    busy = false;
                    return;
                }
                batch = [];
                while (batch.Count < MaxBatch && waiting.TryDequeue(out var next))
                {
                    batch.Add(next);
                }
            }
            Write(batch);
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
                    if (unit.Run(connection))
                    {
                        transaction.Release("unit");
                    }
                    else
                    {
                        transaction.Rollback("unit");
                        transaction.Release("unit");
                    }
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
        private readonly ManualResetEventSlim done = new();

        public bool Leader { get; set; } = true;

        protected Exception? Failure { get; set; }

        /// <summary>Runs the work in the batch's transaction; false when it threw, and its changes are to be undone.</summary>
        public abstract bool Run(SqliteConnection connection);

        /// <summary>Answers the caller: the batch committed (<paramref name="failed"/> null), or failed with it.</summary>
        public void Commit(Exception? failed)
        {
            Failure ??= failed;
            done.Set();
        }

        protected void Wait()
        {
            done.Wait();
            done.Dispose();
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
            Wait();
            return value;
        }
    }
}
