namespace TUVA.Protocol;

/// <summary>A peer sent bytes that are not a message, or a message beyond its limits.</summary>
public sealed class MalformedMessageException(string reason) : Exception(reason);
