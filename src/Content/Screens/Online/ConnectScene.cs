using TUVA.Multiplayer;

namespace TUVA.Content.Screens;

/// <summary>A way into the game for those who come to play online: the main menu opens with the lobby already joined.</summary>
public static class ConnectScene
{
    public static void Register(Catalog catalog) => catalog.AddScene("Connect", Build);

    private static void Build()
    {
        new SceneObject("Camera").Add<Camera>();
        new SceneObject("Connection").Add<ConnectToServer>();

        var canvas = Containers.NewCanvas("Connecting");
        canvas.AddPicture("Backdrop", Plates.Block, Theme.Background).Stretched();
        var dialog = canvas.AddDialog("Waiting", "Connecting...", Icons.AccountGroup);
        dialog.AddAction("SKIP").OnClick(() => Scenes.Load(0)).AsBack();
        dialog.Open();
    }
}
