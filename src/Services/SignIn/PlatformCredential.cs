namespace TUVA.Services;

/// <summary>The result of a phone-platform sign-in. The identity token is UTF-8 text for the backend's platform login.</summary>
public sealed record PlatformCredential(string UserId, byte[] IdentityToken);
