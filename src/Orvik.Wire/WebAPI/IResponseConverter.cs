namespace Orvik.WebAPI;

/// <summary>Turns body bytes into a response record of the requested type; failures are exceptions.</summary>
public interface IResponseConverter
{
    T ConvertResponse<T>(byte[] data)
        where T : ResponseBase;
}
