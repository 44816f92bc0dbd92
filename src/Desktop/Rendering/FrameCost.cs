namespace TUVA.Desktop.Rendering;

/// <summary>The triangles and draw calls of a frame, and how many meshes and textures the graphics card held.</summary>
public readonly record struct FrameCost(int Triangles, int Draws, int Meshes, int Textures);
