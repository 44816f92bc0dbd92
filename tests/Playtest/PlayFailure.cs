namespace TUVA.Playtest;

/// <summary>The game did not do what a play or test asked of it.</summary>
public sealed class PlayFailure(string message) : Exception(message);
