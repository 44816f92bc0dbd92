using TUVA.Services;

namespace TUVA.Multiplayer;

/// <summary>A multiplayer component of which there is one: the scene's, or else one that is made and outlives scenes.</summary>
public abstract class MZ_NetSingleton<T> : NetComponent where T : Component, new()
{
    private static readonly Lock Creation = new();
    private static T? instance;

    public static T Instance
    {
        get
        {
            lock (Creation)
            {
                return instance = instance.OrNull() ?? Scenes.FindFirst<T>() ?? Create();
            }
        }
    }

    private static T Create()
    {
        var holder = new SceneObject(typeof(T).Name);
        holder.KeepAcrossScenes();
        return holder.Add<T>();
    }
}
