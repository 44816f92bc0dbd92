namespace TUVA.Server.Accounts;

/// <summary>Whose identity tokens the phone-platform login trusts. Without a key it trusts none.</summary>
public sealed class PlatformIdentitySettings
{
    /// <summary>The platform's RSA public key, as PEM text.</summary>
    public string PublicKey { get; set; } = "";

    public string Issuer { get; set; } = "";

    /// <summary>The name by which the platform knows this game.</summary>
    public string Audience { get; set; } = "";
}
