namespace TUVA.Engine;

/// <summary>How a voice sounds until the next frame. <paramref name="Gains"/> holds left and right.</summary>
internal readonly record struct VoiceSettings(
    Vector2 Gains, float Pitch, bool Loop, bool Paused, FilterSettings HighPass, FilterSettings LowPass);
