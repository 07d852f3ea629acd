using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Engine.Device;

namespace Orvik.AssetManagement.Internal;

/// <summary>
/// The device's copy of the manifest file as served (still enciphered), with the entity tag the server gave it, in the
/// bundle cache folder: the tag's length (2 bytes) and ASCII, the file, then a SHA-256 of all that. Written atomically;
/// a copy that is missing, cut or altered reads as none, so the manifest is fetched whole.
/// </summary>
public sealed class ManifestCopy(string? cacheFolder)
{
    private const int HashLength = 32;
    private const int MaxTagLength = 256;

    private readonly string? file = cacheFolder is null ? null : Path.Combine(cacheFolder, AssetSettings.SingleManifestFileName);

    /// <summary>Fills <paramref name="binary"/> with the held file and returns its tag; null (the buffer emptied) when there is no usable copy.</summary>
    public string? Read(BinaryBuffer binary)
    {
        ArgumentNullException.ThrowIfNull(binary);
        binary.Allocate(0);
        byte[] content;
        try
        {
            if (file is null || !File.Exists(file))
            {
                return null;
            }
            content = File.ReadAllBytes(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (content.Length < 2 + HashLength
            || BinaryPrimitives.ReadUInt16LittleEndian(content) is var tagLength && tagLength > MaxTagLength || 2 + tagLength + HashLength > content.Length
            || !SHA256.HashData(content.AsSpan(0, content.Length - HashLength)).AsSpan().SequenceEqual(content.AsSpan(content.Length - HashLength)))
        {
            return null;
        }
        var payload = content.AsSpan(2 + tagLength, content.Length - HashLength - 2 - tagLength);
        binary.Allocate(payload.Length);
        payload.CopyTo(binary.Data);
        binary.Length = payload.Length;
        return Encoding.ASCII.GetString(content, 2, tagLength);
    }

    /// <summary>Keeps the buffer's bytes as the copy under <paramref name="entityTag"/>; a copy that cannot be written is left out.</summary>
    public void Write(BinaryBuffer binary, string entityTag)
    {
        ArgumentNullException.ThrowIfNull(binary);
        ArgumentNullException.ThrowIfNull(entityTag);
        if (file is null || entityTag.Length == 0 || entityTag.Length > MaxTagLength || !Ascii.IsValid(entityTag))
        {
            return;
        }
        var content = new byte[2 + entityTag.Length + binary.Length + HashLength];
        BinaryPrimitives.WriteUInt16LittleEndian(content, (ushort)entityTag.Length);
        Encoding.ASCII.GetBytes(entityTag, content.AsSpan(2));
        binary.Data.AsSpan(0, binary.Length).CopyTo(content.AsSpan(2 + entityTag.Length));
        SHA256.HashData(content.AsSpan(0, content.Length - HashLength), content.AsSpan(content.Length - HashLength));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            AtomicFile.Write(file, content);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Delete();
        }
    }

    public void Delete()
    {
        try
        {
            if (file is not null)
            {
                File.Delete(file);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Fetched whole again as long as it reads as none; a write replaces it.
        }
    }
}
