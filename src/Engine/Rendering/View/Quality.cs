namespace TUVA.Engine;

/// <summary>The quality level at which the world is drawn.</summary>
public static class Quality
{
    /// <summary>A level out of range counts as the nearest one.</summary>
    public static QualityLevel Level
    {
        get => RenderScene.Current.Quality;
        set => RenderScene.Current.Quality = (QualityLevel)Math.Clamp((int)value, (int)QualityLevel.Low, (int)QualityLevel.High);
    }
}
