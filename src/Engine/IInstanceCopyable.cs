namespace Engine;

/// <summary>
/// A field value that a copied template must not share with its original (an event with listeners, a mutable buffer).
/// </summary>
public interface IInstanceCopyable
{
    object CopyForInstance();
}
