namespace TUVA.Engine;

internal static class Alignments
{
    /// <summary>How much of the spare room lies before the aligned thing.</summary>
    public static float Share(this Alignment alignment) => alignment switch
    {
        Alignment.Center => 0.5f,
        Alignment.End => 1,
        _ => 0,
    };
}
