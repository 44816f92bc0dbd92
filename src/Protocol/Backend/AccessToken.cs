namespace TUVA.Protocol;

/// <summary>Proof of a sign-in to an account, which the backend's social login takes.</summary>
public sealed record AccessToken(string Text, string AccountName, DateTimeOffset ExpiresAt)
{
    /// <summary>Leaves the token out, so that it cannot reach a log by accident.</summary>
    public override string ToString() => $"Access token of {AccountName}";
}
