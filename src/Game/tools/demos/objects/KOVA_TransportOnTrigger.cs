namespace TUVA.Tools;

/// <summary>A pad of the transport scene.</summary>
public sealed class KOVA_TransportOnTrigger : CarPortal;
