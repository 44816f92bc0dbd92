namespace TUVA.Engine;

/// <summary>Marks a class whose instances, or a field whose value, the copies of a tree share rather than copy.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SharedAttribute : Attribute;
