namespace Orvik.WebAPI;

/// <summary>Turns request records into body bytes; failures are exceptions.</summary>
public interface IRequestConverter
{
    string ContentType { get; }

    byte[] ConvertRequest<T>(T data)
        where T : RequestBase;
}
