namespace TUVA.Protocol;

public sealed record AccountCredentials(string Name, string Password)
{
    /// <summary>Leaves the password out, so that it cannot reach a log by accident.</summary>
    public override string ToString() => Name;
}
