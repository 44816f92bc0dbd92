namespace TUVA.Engine;

/// <summary>The game's log. The host decides where it goes. Any thread may write.</summary>
public static class Log
{
    /// <summary>Raised on the writer's thread.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Exception(Exception exception, object? source = null) =>
        Written?.Invoke(LogLevel.Exception, source == null ? exception.ToString() : $"In {source}: {exception}");

    /// <summary>Runs an action; what it throws is logged and goes no further.</summary>
    public static void Guard(Action action, object? source = null)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception, source);
        }
    }
}
