namespace TUVA.Content.Cars;

internal readonly record struct Corner(Vector3 Position, Vector3 Normal)
{
    public static Corner Between(Corner a, Corner b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Vector3.Normalize(Vector3.Lerp(a.Normal, b.Normal, t)));

    /// <summary>Equal for points that lie within a quarter of a millimetre of each other.</summary>
    public static (int, int, int) WeldKey(Vector3 point) =>
        ((int)MathF.Round(point.X * 4096), (int)MathF.Round(point.Y * 4096), (int)MathF.Round(point.Z * 4096));
}
