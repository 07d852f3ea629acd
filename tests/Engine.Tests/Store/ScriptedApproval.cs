using Engine.Store;

namespace Engine.Tests.Store;

/// <summary>The player's answers in a test: each question is answered at once as <see cref="Pay"/> says, or held until <see cref="Answer"/>.</summary>
public sealed class ScriptedApproval : IPurchaseApproval
{
    private readonly Queue<Action<bool>> held = new();

    public bool Pay { get; set; } = true;

    public bool Hold { get; set; }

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
