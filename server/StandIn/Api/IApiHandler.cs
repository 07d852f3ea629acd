using Orvik.WebAPI;

namespace StandIn.Api;

/// <summary>One call of the web API as the dispatcher sees it, whatever its record types.</summary>
public interface IApiHandler
{
    /// <summary>The path below the server root, such as "player/login.php".</summary>
    string Path { get; }

    ApiAccess Access { get; }

    /// <summary>Whether the "Hash" header is checked.</summary>
    bool RequiresHash { get; }

    /// <summary>Whether the call derives a password, and so runs as <see cref="PasswordWork"/>.</summary>
    bool DerivesPassword { get; }

    /// <summary>Whether the call is still carried out while the server is in maintenance.</summary>
    bool ServedInMaintenance { get; }

    /// <summary>Whether the call exists only while the server runs in its development environment (the debug calls).</summary>
    bool DevelopmentOnly { get; }

    /// <summary>The request record of the body; null when the body holds none.</summary>
    RequestBase? Decode(byte[] body);

    ResponseBase Handle(RequestBase request, ApiCall call);

    /// <summary>An answer with nothing but the common fields, for a call that is refused.</summary>
    ResponseBase CreateEmpty();

    byte[] Encode(ResponseBase response);
}
