namespace TUVA.Engine;

/// <summary>A key that went down or repeated, or some typed text, in the order the player gave them.</summary>
/// <param name="Text">The characters typed; null for a key.</param>
internal readonly record struct Keystroke(Key Key, string? Text);
