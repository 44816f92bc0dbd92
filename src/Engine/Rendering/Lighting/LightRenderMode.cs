namespace TUVA.Engine;

/// <summary>A light's claim to be drawn when more of them reach a surface than it can take.</summary>
public enum LightRenderMode
{
    Automatic,

    /// <summary>Important: kept before the others.</summary>
    PerPixel,

    /// <summary>Minor: lights its surroundings only close to the camera, and is dropped first.</summary>
    PerVertex,
}
