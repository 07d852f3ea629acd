namespace Engine.Store;

/// <summary>
/// The player's answers when no one sits at the window (tests and automated runs): each question is answered at once
/// as <see cref="Pay"/> says, or, with <see cref="Hold"/>, held until <see cref="Answer"/>.
/// </summary>
public sealed class ScriptedPurchaseApproval : IPurchaseApproval
{
    private readonly Queue<Action<bool>> held = new();

    public bool Pay { get; set; } = true;

    public bool Hold { get; set; }

    /// <summary>The products asked about, in order.</summary>
    public List<string> Asked { get; } = [];

    public void Ask(StoreProduct product, Action<bool> answer)
    {
        Asked.Add(product.Id);
        if (Hold)
        {
            held.Enqueue(answer);
            return;
        }
        answer(Pay);
    }

    /// <summary>Answers the oldest held question.</summary>
    public void Answer(bool pay) => held.Dequeue()(pay);
}
