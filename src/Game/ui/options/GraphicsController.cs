using TUVA.UI;

namespace TUVA.Core;

/// <summary>Gives a fresh install its draw distance, and holds the frame rate.</summary>
public sealed class GraphicsController : Component
{
    private const int FirstDrawDistance = 800;

    public int targetFrameRate = 60;

    protected override void OnFirstFrame()
    {
        if (!Prefs.Has(StoredOptions.DrawDistanceKey))
        {
            StoredOptions.DrawDistance = FirstDrawDistance;
        }
    }

    protected override void OnFrame() => App.TargetFrameRate = targetFrameRate;
}
