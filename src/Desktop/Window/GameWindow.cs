using Raylib_cs;
using TUVA.Content.Screens;
using TUVA.Desktop.Rendering;

namespace TUVA.Desktop;

/// <summary>The window, which shows whichever world is current. It neither paces frames nor feeds input.</summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>Logged once, when the start-up is over.</summary>
    public const string FirstPictureMessage = "The first picture is on the screen.";

    private const string Title = "TUVA Drive";
    private const int SmallestWidth = 320, SmallestHeight = 200;

    private readonly SceneRenderer renderer;
    private readonly InterfacePainter interfacePainter;
    private readonly bool showsGizmos;
    private bool isFrameWaiting;
    private Scene? shownScene;
    private bool hasPresented;

    public GameWindow(LaunchOptions options)
    {
        NativeSetup.Prepare();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        WindowIcon.Set();
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        renderer = new SceneRenderer(Fonts.Heading, reachingScreen: Present);
        interfacePainter = new InterfacePainter();
        showsGizmos = options.Gizmos;
    }

    /// <summary>Whether the player has asked for the window to close.</summary>
    public bool IsClosing => Raylib.WindowShouldClose();

    /// <summary>What the scene of the last frame took to draw.</summary>
    public FrameCost Cost => renderer.Cost;

    private static Vector2 Size => Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);

    /// <summary>Takes in what has happened to the window and its devices. Call before each frame.</summary>
    public void PollEvents()
    {
        Raylib.PollInputEvents();
        RenderScene.Current.ViewSize = Size;
    }

    /// <summary>Has the next <see cref="Draw"/> also save its picture, as a PNG file.</summary>
    public void SaveNextFrame(string path) => App.ScreenshotPath = path;

    /// <summary>Draws and shows the current world; this is what <see cref="World.RunFrame"/> is given.</summary>
    public void Draw()
    {
        var scene = RenderScene.Current;
        scene.ViewSize = Size;
        TidyAfterSceneChange();
        Raylib.BeginDrawing();

        // The frame before is shown once this scene is ready for the screen. Showing it waits for all that a software
        // rasteriser has been given, which by then is this scene too: so until then it is not left without work.
        DrawScene(scene);
        Present();
        interfacePainter.Draw(InterfaceSystem.Current.Draw(), scene.ViewSize);
        Rlgl.DrawRenderBatchActive();
        SaveScreenshot();
        isFrameWaiting = true;

        // A software rasteriser is still filling this frame in, and can finish while the next one is simulated and drawn.
        if (!Gl.IsSoftware)
        {
            Present();
        }
    }

    public void Dispose()
    {
        interfacePainter.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    private void Present()
    {
        if (isFrameWaiting)
        {
            isFrameWaiting = false;
            Raylib.SwapScreenBuffer();
            if (!hasPresented)
            {
                hasPresented = true;
                Log.Info(FirstPictureMessage);
            }
        }
    }

    /// <summary>The first scene is tidied after too, for what the start and its building left.</summary>
    private void TidyAfterSceneChange()
    {
        if (shownScene == Scenes.Active)
        {
            return;
        }

        if (shownScene is not null)
        {
            // The old scene's last frame, before what it is drawn with is freed.
            Present();
            renderer.ForgetScene();
            interfacePainter.ForgetScene();
        }

        shownScene = Scenes.Active;
        ProcessMemory.ReturnWhatIsFree();

        // Again once the scene's textures are on the graphics card, for the pixels that they let go.
        renderer.SendTextures(RenderScene.Current);
        ProcessMemory.ReturnWhatIsFree();
    }

    private void DrawScene(RenderScene scene)
    {
        if (Camera.Front is not { } camera)
        {
            Present();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }

        if (showsGizmos)
        {
            World.Current.DrawGizmos();
        }

        renderer.Draw(scene, camera);
    }

    private void SaveScreenshot()
    {
        if (App.ScreenshotPath is not { } path)
        {
            return;
        }

        App.ScreenshotPath = null;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var picture = Raylib.LoadImageFromScreen();
        bool isSaved = Raylib.ExportImage(picture, path);
        Raylib.UnloadImage(picture);
        if (!isSaved)
        {
            Log.Error($"The screenshot could not be saved as {path}.");
        }
    }
}
