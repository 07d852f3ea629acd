namespace Battle.Interface;

/// <summary>The battle's last phase; its outcome becomes the hub's win or loss.</summary>
public interface IEndPhase
{
    bool IsWin { get; }
}
