namespace Orvik.WebAPI;

/// <summary>The response of nearly every call.</summary>
public abstract class CommonResponse : ResponseBase;
