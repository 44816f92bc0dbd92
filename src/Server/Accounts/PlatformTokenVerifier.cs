using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace TUVA.Server.Accounts;

/// <summary>
/// Checks a phone platform's identity token: a JSON web token, which must be signed with RS256 whatever it claims.
/// </summary>
internal sealed class PlatformTokenVerifier(ServerSettings settings, TimeProvider clock)
{
    /// <summary>The platform's id of the user, or null when the token cannot be verified.</summary>
    public string? FindUser(string token)
    {
        var trusted = settings.PlatformIdentity;
        if (trusted.PublicKey.Length == 0 || token.Split('.') is not [string header, string payload, string signature])
        {
            return null;
        }

        try
        {
            using var key = RSA.Create();
            key.ImportFromPem(trusted.PublicKey);
            var signed = Encoding.UTF8.GetBytes($"{header}.{payload}");
            var seal = Base64Url.DecodeFromChars(signature);
            if (!key.VerifyData(signed, seal, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1))
            {
                return null;
            }

            var claims = JsonSerializer.Deserialize<Claims>(Base64Url.DecodeFromChars(payload), JsonSerializerOptions.Web);
            var isValid = claims?.Iss == trusted.Issuer && claims.Aud == trusted.Audience
                && claims.Exp > clock.GetUtcNow().ToUnixTimeSeconds();
            return isValid ? claims!.Sub : null;
        }
        catch (Exception fault) when (fault is FormatException or JsonException or CryptographicException)
        {
            return null;
        }
    }

    private sealed record Claims(string? Iss, string? Aud, string? Sub, long Exp);
}
