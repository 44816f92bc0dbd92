namespace TUVA.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nothing in the game caught.</summary>
    Exception,
}
