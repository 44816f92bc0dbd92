namespace TUVA.Vehicle;

/// <summary>The clips recorded since the game started.</summary>
public sealed class KOVA_Records : Asset
{
    public List<KOVA_Recorder.RecordedClip> records = [];

    public static KOVA_Records Instance => Assets.Load<KOVA_Records>(nameof(KOVA_Records))!;
}
