namespace TUVA.Engine;

/// <summary>The run of a mesh's indices that one material covers.</summary>
public readonly record struct MeshPart(int FirstIndex, int IndexCount);
