using System.Text.Json;
using Engine.Device;

namespace Engine.Store;

/// <summary>
/// The store's open transactions, one JSON array in one file, replaced atomically on every change, so a purchase
/// paid for survives the app being killed at any moment. A file that cannot be read is an error and is left as it is.
/// </summary>
public sealed class OpenTransactionFile(string path)
{
    public string Path { get; } = path;

    /// <exception cref="InvalidDataException">The file exists and is not a list of transactions.</exception>
    public List<OpenTransaction> Read()
    {
        if (!File.Exists(Path))
        {
            return [];
        }
        try
        {
            var read = JsonSerializer.Deserialize<List<OpenTransaction>>(File.ReadAllBytes(Path));
            if (read is null || read.Any(t => t is null || string.IsNullOrEmpty(t.TransactionId) || string.IsNullOrEmpty(t.ProductId) || t.Receipt is null))
            {
                throw new InvalidDataException($"The store's transaction file \"{Path}\" holds an incomplete transaction.");
            }
            return read;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The store's transaction file \"{Path}\" cannot be read: {exception.Message}", exception);
        }
    }

    /// <exception cref="IOException">The file could not be written; the old one is left as it was.</exception>
    public void Write(IReadOnlyList<OpenTransaction> transactions) => AtomicFile.Write(Path, JsonSerializer.SerializeToUtf8Bytes(transactions));
}
