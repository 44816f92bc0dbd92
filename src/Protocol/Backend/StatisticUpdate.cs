namespace TUVA.Protocol;

/// <summary>A score for a statistic, which keeps the highest it was ever sent.</summary>
public sealed record StatisticUpdate(string Name, int Value);
