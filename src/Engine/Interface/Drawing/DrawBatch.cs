namespace TUVA.Engine;

/// <summary>A run of triangles with one texture and one clip. No texture means the glyph atlas.</summary>
public readonly record struct DrawBatch(Texture? Texture, Rect Clip, int FirstVertex, int VertexCount);
