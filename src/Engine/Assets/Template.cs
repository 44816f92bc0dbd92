namespace TUVA.Engine;

/// <summary>Builds trees that are never played themselves, only instantiated.</summary>
public static class Template
{
    /// <summary>Every object that <paramref name="build"/> makes without a parent becomes the root of a template.</summary>
    public static T Build<T>(Func<T> build) => World.Current.Stage.BuildInto(World.Current.Stage.Templates, build);

    /// <summary>
    /// The same for a template that only one scene uses. The world does not keep it, so it goes with that scene.
    /// </summary>
    public static T BuildForScene<T>(Func<T> build) => World.Current.Stage.BuildInto(new Scene("Scene templates"), build);
}
