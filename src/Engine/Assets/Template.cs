namespace TUVA.Engine;

/// <summary>Builds trees that are never played themselves, only instantiated.</summary>
public static class Template
{
    /// <summary>Every object that <paramref name="build"/> makes without a parent becomes the root of a template.</summary>
    public static T Build<T>(Func<T> build) => World.Current.Stage.BuildInto(World.Current.Stage.Templates, build);
}
