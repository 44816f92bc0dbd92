using TUVA.Services;

namespace TUVA.Tools;

/// <summary>Keeps its object through the network demo's two scenes, and ends it and the connection in any other.</summary>
public sealed class NetDemoSession : Component
{
    protected override void OnCreate() => Owner.KeepAcrossScenes();

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        var demo = KOVA_DemoScenes_Net.Instance;
        if (scene.Path != demo.path_demo_NetLobby && scene.Path != demo.path_demo_NetCity)
        {
            Realtime.Disconnect();
            Owner.DestroyNow();
        }
    }
}
