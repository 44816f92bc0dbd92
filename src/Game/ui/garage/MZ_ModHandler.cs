/*
 * Drives the garage screen around the car that MZ_MainMenuManager currently shows. Every frame it
 * reads that car and lets a tab be clicked only if the car's customizer has the matching manager.
 * The public methods act when called: they swap the visible section, tint the chosen tab, order
 * the two cameras or steer the showroom camera. A reset strips the car first and then restarts the
 * running widgets, which read the car again as they are enabled.
 */
using TUVA.Race;
using TUVA.Vehicle;

namespace TUVA.UI;

/// <summary>The frame of the garage: which section shows, which tabs the shown car can use, the cameras, and the reset.</summary>
public sealed class MZ_ModHandler : Component
{
    public MZ_PlayerManager? currentApplier;

    public SceneObject? colorClass;
    public SceneObject? wheelClass;
    public SceneObject? modificationClass;
    public SceneObject? upgradesClass;
    public SceneObject? decalsClass;
    public SceneObject? neonsClass;
    public SceneObject? spoilerClass;
    public SceneObject? sirenClass;
    public SceneObject? carSelectionClass;

    public Button? bodyPaintButton;
    public Button? rimButton;
    public Button? customizationButton;
    public Button? upgradeButton;
    public Button? decalsButton;
    public Button? neonsButton;
    public Button? spoilersButton;
    public Button? sirensButton;

    public Camera? mainMenuCam;
    public Camera? garageCam;

    private Color orgButtonColor = Color.White;

    /// <summary>
    /// Keeps the handler once found, and searches the scene again only when OrNull gives null for
    /// the kept one.
    /// </summary>
    public static MZ_ModHandler? Instance => field = field.OrNull() ?? Scenes.FindFirst<MZ_ModHandler>();

    private SceneObject?[] Sections =>
    [
        colorClass, wheelClass, modificationClass, upgradesClass, decalsClass,
        neonsClass, spoilerClass, sirenClass, carSelectionClass,
    ];

    private Button?[] Tabs =>
        [bodyPaintButton, rimButton, customizationButton, upgradeButton, decalsButton, neonsButton, spoilersButton, sirensButton];

    /// <summary>
    /// Hides all the sections before showing one, so at most one of them is left on, and a null
    /// panel leaves the garage with none.
    /// </summary>
    public void ChooseClass(SceneObject? panel)
    {
        foreach (var section in Sections)
        {
            section?.SetActive(false);
        }

        panel?.SetActive(true);
    }

    /// <summary>
    /// Clears the tint on all the tabs first, so the green of the previous choice does not linger.
    /// </summary>
    public void CheckButtonColors(Button button)
    {
        foreach (var tab in Tabs)
        {
            tab?.Face?.Color = orgButtonColor;
        }

        button.Face?.Color = Color.Green;
    }

    public void OpenMenuCamera() => BringToFront(mainMenuCam, garageCam);

    public void OpenGarageCamera() => BringToFront(garageCam, mainMenuCam);

    public void ToggleAutoRotation(bool state)
    {
        // The setters reach the showroom camera through Camera.Main, so a main camera without that
        // component is switched off and the showroom one switched on before the lookup below. With
        // no main camera the swap is skipped, and the lookup logs the error.
        if (Camera.Main is { } main && main.Get<MZ_ShowroomCamera>() is null)
        {
            main.Owner.SetActive(false);
            Scenes.FindFirst<MZ_ShowroomCamera>()?.Owner.SetActive(true);
        }

        FindShowroomCamera()?.orbitingNow = state;
    }

    public void SetHorizontal(float degrees) => FindShowroomCamera()?.orbitX = degrees;

    public void SetVertical(float degrees) => FindShowroomCamera()?.orbitY = degrees;

    /// <summary>Takes everything off the shown car. Bought items stay owned; upgrade levels are not refunded.</summary>
    public void ResetVehicle()
    {
        if (MZ_MainMenuManager.Instance?.ShownCar?.Customizer is { } customizer)
        {
            // Must come before the widgets restart, or they would read the old parts and levels
            // back from the car.
            customizer.Delete();
            StartRoutine(ToggleUpgradeButtons());
        }
    }

    /// <summary>
    /// The body paint tab's colour stands for all the tabs when a tint is cleared; without that tab
    /// or its face, white is used.
    /// </summary>
    protected override void OnCreate() => orgButtonColor = bodyPaintButton?.Face?.Color ?? orgButtonColor;

    protected override void OnFrame()
    {
        currentApplier = MZ_MainMenuManager.Instance?.currentPlayerCar.OrNull();
        var customizer = currentApplier?.Get<KOVA_CarController>()?.Customizer;
        // Without a customizer this warns on each frame, and every test below comes out false, so
        // all the tabs are greyed out.
        if (customizer is null)
        {
            Log.Warning(currentApplier is null
                ? "Player vehicle not found."
                : $"{currentApplier.Name} has missing customizer component or player vehicle not found. "
                    + "Add customizer component to the vehicle to use customization features.");
        }

        bodyPaintButton?.Interactable = customizer?.PaintManager is not null;
        rimButton?.Interactable = customizer?.WheelManager is not null;
        customizationButton?.Interactable = customizer?.CustomizationManager is not null;
        upgradeButton?.Interactable = customizer?.UpgradeManager is not null;
        decalsButton?.Interactable = customizer?.DecalManager is not null;
        neonsButton?.Interactable = customizer?.NeonManager is not null;
        spoilersButton?.Interactable = customizer?.SpoilerManager is not null;
        sirensButton?.Interactable = customizer?.SirenManager is not null;
    }

    private static void BringToFront(Camera? front, Camera? back)
    {
        front?.Depth = 1;
        back?.Depth = 0;
    }

    private static MZ_ShowroomCamera? FindShowroomCamera()
    {
        var showroomCamera = Camera.Main?.Get<MZ_ShowroomCamera>();
        if (showroomCamera is null)
        {
            Log.Error(Camera.Main is null
                ? "Main camera couldn't be found in the scene. Be sure your scene has a camera with main camera tag."
                : "Main camera doesn't have MZ_ShowroomCamera component. Therefore, auto rotation can't be used.");
        }

        return showroomCamera;
    }

    /// <summary>Widgets read the car when they are enabled, so this makes levels, sliders and colours show the reset.</summary>
    private static IEnumerator<Wait> ToggleUpgradeButtons()
    {
        // ToList fixes the set before anything is switched off, so the second pass enables exactly
        // these widgets, and ones that were not running stay as they were.
        var widgets = Scenes.FindAll<GarageWidget>().Where(widget => widget.IsRunning).ToList();
        widgets.ForEach(widget => widget.Enabled = false);
        yield return Wait.EndOfFrame;
        widgets.ForEach(widget => widget.Enabled = true);
    }
}
