namespace TUVA.Tools;

/// <summary>The city's short cut.</summary>
public sealed class KOVA_Teleporter : CarPortal;
