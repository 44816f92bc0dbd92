namespace TUVA.Engine;

/// <summary>Marks a field that holds state of play: a copy keeps the value it was constructed with.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
