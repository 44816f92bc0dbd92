namespace TUVA.Playtest.Scripting;

/// <summary>
/// Makes a public static method a command of plays. Its first parameter is the <see cref="TestGame"/>; the others are read from
/// the line: texts, numbers, enumerations, controls, and at the end an array for all that is left.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute(string name) : Attribute
{
    public string Name => name;
}
