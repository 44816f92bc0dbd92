namespace TUVA.Protocol;

/// <summary>A login with a device identifier, an access token or an identity token, depending on where it is sent.</summary>
public sealed record LoginRequest(string TitleId, string Credential, bool CreateAccount)
{
    /// <summary>The title that a server answers for unless it is configured for another.</summary>
    public const string DefaultTitleId = "tuva-drive";

    public override string ToString() => $"Login to {TitleId}";
}
