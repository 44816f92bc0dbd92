namespace TUVA.Helper;

/// <summary>Lets its object outlive scene loads, from its first frame on.</summary>
public sealed class TUVA_DontDestroyOnLoad : Component
{
    protected override void OnFirstFrame() => Owner.KeepAcrossScenes();
}
