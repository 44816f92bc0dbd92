namespace TUVA.Protocol;

/// <summary>One row of a leaderboard. Positions count from 0; of equal scores the earlier one leads.</summary>
public sealed record LeaderboardEntry(int Position, string PlayerId, string? DisplayName, int Value);
