namespace TUVA.Protocol;

/// <summary>Who logged in, and the token for that player's further requests.</summary>
public sealed record LoginResult(string PlayerId, string SessionToken)
{
    public override string ToString() => $"Login of {PlayerId}";
}
