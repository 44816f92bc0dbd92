namespace TUVA.Services;

/// <summary>Tests numbers from other players, one bad one of which would spread through the whole simulation.</summary>
internal static class Finite
{
    public static bool Is(Vector3 vector) => float.IsFinite(vector.LengthSquared());

    /// <summary>A rotation must also be long enough to be normalised.</summary>
    public static bool Is(Quaternion rotation) => float.IsNormal(rotation.LengthSquared());

    public static bool Is(object value) => value switch
    {
        float number => float.IsFinite(number),
        Vector3 vector => Is(vector),
        Quaternion rotation => Is(rotation),
        _ => true,
    };
}
