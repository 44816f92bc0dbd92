namespace TUVA.Race;

/// <summary>Hides its object in an online race: one player cannot restart what everyone shares.</summary>
public sealed class ShownOfflineOnly : Component
{
    protected override void OnFirstFrame() => Owner.SetActive(MZ_GameplayManager.Instance?.offlineMode != false);
}
