namespace TUVA.Engine;

/// <summary>One volume control over several sources.</summary>
public sealed class AudioGroup : Asset
{
    public float Volume { get; set; } = 1;
}
