namespace TUVA.Content.Cars;

/// <summary>Something round that points out of the nose or the tail, placed in that end's drawing.</summary>
public sealed record Pipe(float X, float Y, float Radius);
