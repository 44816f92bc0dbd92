namespace TUVA.Playtest.Benchmarks;

/// <summary>
/// Marks a public static method that measures the named figures and returns them, as an array in the same order.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchmarkAttribute(params string[] figures) : Attribute
{
    public string[] Figures => figures;
}
