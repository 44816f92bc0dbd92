/*
 * Carries a new display name to the backend, which accepts at most
 * BackendLimits.LongestDisplayName characters.
 */
namespace TUVA.Protocol;

public sealed record DisplayNameUpdate(string DisplayName);
