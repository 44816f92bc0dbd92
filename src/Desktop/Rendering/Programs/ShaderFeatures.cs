namespace TUVA.Desktop.Rendering;

/// <summary>
/// What is compiled into a shader; <c>LightMapped</c> defines <c>LIGHT_MAPPED</c>. A software rasteriser runs both sides of
/// every branch, so whatever a surface does not need has to be left out of its program.
/// </summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Textured = 1 << 0,
    Cutout = 1 << 1,
    Blended = 1 << 2,
    Glowing = 1 << 3,
    EmissionMapped = 1 << 4,
    LightMapped = 1 << 5,
    Glossy = 1 << 6,
    Shadowed = 1 << 7,
    FewLamps = 1 << 8,
    ManyLamps = 1 << 9,
    Backdrop = 1 << 10,
    Studio = 1 << 11,
    Mirrored = 1 << 12,
    Smoothed = 1 << 13,
    Emitting = 1 << 14,
    LampMapped = 1 << 15,
    Software = 1 << 16,
    VertexLamps = 1 << 17,

    /// <summary>Each vertex glows with the emission of its own slot: see <see cref="GlowRun"/>.</summary>
    Glows = 1 << 18,
}
