namespace TUVA.Engine;

/// <summary>Marks a reference that every scene and template must set.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredAttribute : Attribute;
