/*
 * Lives as a single instance across scene loads: the first one created keeps itself, and a later
 * copy, such as one in a reloaded menu scene, removes itself. LoadScene starts a load and sets the
 * panels for the destination, and the Scenes.Loaded event then hides the loading panel.
 */
using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>The all-in-one menu of the demo scenes. It stays while they run, as a button that leads back.</summary>
public sealed class KOVA_DemoAIO : KOVA_GenericComponent
{
    private static KOVA_DemoAIO? instance;

    [Required]
    public SceneObject content = null!;

    [Required]
    public SceneObject loading = null!;

    [Required]
    public SceneObject credits = null!;

    [Required]
    public SceneObject back = null!;

    public Button[] netButtons = [];
    public SceneObject? netInfo;

    /// <summary>Buttons of demos whose content the game does not have.</summary>
    public Button[] sharedAssetsButtons = [];
    public SceneObject? sharedAssetsInfo;

    public static KOVA_DemoAIO? Instance => instance.OrNull();

    public void LoadScene(string path)
    {
        var isMenu = path == KOVA_DemoScenes.Instance.path_city_AIO;
        // Without a load no Loaded event would follow to hide the loading panel, so the panels
        // stay as they are.
        if (Scenes.LoadOverFrames(path) is null)
        {
            return;
        }

        loading.SetActive(true);
        content.SetActive(isMenu);
        back.SetActive(!isMenu);
        credits.SetActive(false);
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            // Destruction waits for the end of the frame, so the copy is switched off at once.
            Owner.SetActive(false);
            Owner.Destroy();
            return;
        }

        instance = this;
        Owner.KeepAcrossScenes();
    }

    protected override void OnFirstFrame()
    {
        Scenes.Loaded += HideLoading;
        Array.ForEach(netButtons, button => button.Interactable = true);
        Array.ForEach(sharedAssetsButtons, button => button.Interactable = false);
        netInfo?.SetActive(false);
        sharedAssetsInfo?.SetActive(true);
    }

    /// <summary>
    /// The event would otherwise keep calling a destroyed menu; removing a handler that was never
    /// added does nothing.
    /// </summary>
    protected override void OnDestroy() => Scenes.Loaded -= HideLoading;

    private void HideLoading(Scene scene) => loading.SetActive(false);
}
