namespace TUVA.Protocol;

/// <summary>Why a request failed. <paramref name="Status"/> is the HTTP status, or 0 when no answer came.</summary>
public sealed record BackendError(int Status, string Message)
{
    /// <summary>The error report, for the log.</summary>
    public override string ToString() => Status == 0 ? Message : $"{Message} (HTTP {Status})";
}
