namespace TUVA.Vehicle;

/// <summary>A component of which a scene has one, created on first use when the scene brings none.</summary>
public abstract class KOVA_Singleton<T> : KOVA_GenericComponent
    where T : KOVA_Singleton<T>, new()
{
    private static readonly Lock m_Lock = new();
    private static T? m_Instance;

    public static T Instance
    {
        get
        {
            lock (m_Lock)
            {
                return m_Instance = Existing ?? new SceneObject(typeof(T).FullName!).Add<T>();
            }
        }
    }

    /// <summary>The scene's instance if it has one. Unlike <see cref="Instance"/>, this never creates it.</summary>
    public static T? Existing => m_Instance = m_Instance.OrNull() ?? Scenes.FindFirst<T>();
}
