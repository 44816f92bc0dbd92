/*
 * Finds a binding by action name and binding id, shows its control, and replaces it through an
 * interactive wait. StartInteractiveRebind starts the wait and shows the prompts; its callback
 * runs Finish, which hides the overlay, refreshes the text, stores the bindings and raises
 * RebindStopped. ongoingRebind holds the wait in between, so that a second start or disabling the
 * component can cancel it.
 */
namespace TUVA.Vehicle;

/// <summary>Shows the control of one binding, and lets the player press another for it.</summary>
public sealed class KOVA_UI_RebindInput : KOVA_UIComponent
{
    /// <summary>The name of an action of the actions asset.</summary>
    public string actionReference = "";
    public string bindingId = "";

    public Label? bindingText;

    /// <summary>Shown while a control is awaited.</summary>
    public SceneObject? rebindOverlay;
    public Label? rebindPrompt;

    [Transient]
    private Rebinding? ongoingRebind;

    public event Action? RebindStarted;

    public event Action? RebindStopped;

    /// <summary>Raised with the control that is now shown.</summary>
    public event Action<Control>? BindingShown;

    public void StartInteractiveRebind()
    {
        if (ResolveBinding() is not { } binding)
        {
            return;
        }

        // A wait still running is cancelled before its reference is overwritten, as nothing here
        // could reach it afterwards.
        ongoingRebind?.Cancel();
        ongoingRebind = Rebinding.Start(binding, _ => Finish());
        rebindOverlay?.SetActive(true);
        rebindPrompt?.Text = binding.Control.Device == DeviceKind.Gamepad
            ? "Waiting for Gamepad input..."
            : "Waiting for input...";
        // The binding's own text serves as the prompt only when there is neither overlay nor
        // prompt; UpdateBindingDisplay puts the control's name back in Finish.
        if (rebindOverlay is null && rebindPrompt is null)
        {
            bindingText?.Text = "<Waiting...>";
        }

        RebindStarted?.Invoke();
    }

    public void ResetToDefault()
    {
        // The override goes first, because both the display and the saving that follow have to see
        // the binding without it.
        ResolveBinding()?.Override = null;
        UpdateBindingDisplay();
        StoreBindings();
    }

    /// <summary>
    /// When the binding cannot be found, the old text stays and BindingShown is not raised.
    /// </summary>
    public void UpdateBindingDisplay()
    {
        if (ResolveBinding() is { Control: var control })
        {
            bindingText?.Text = control.DisplayName;
            BindingShown?.Invoke(control);
        }
    }

    protected override void OnEnable() => UpdateBindingDisplay();

    protected override void OnDisable() => ongoingRebind?.Cancel();

    /// <summary>
    /// Searches the actions of all maps in order, and the first with the name wins, so names should
    /// be unique across maps. A failed search logs an error and returns null.
    /// </summary>
    private Binding? ResolveBinding()
    {
        var actions = KOVA_InputActions.Instance.inputActions.Maps.SelectMany(map => map.Actions);
        var binding = actions.FirstOrDefault(action => action.Name == actionReference)?.FindBinding(bindingId);
        if (binding is null)
        {
            Log.Error($"Cannot find binding with ID '{bindingId}' on '{actionReference}'");
        }

        return binding;
    }

    private void Finish()
    {
        // Cleared so that a later start or disable does not cancel a wait that is already over.
        ongoingRebind = null;
        rebindOverlay?.SetActive(false);
        UpdateBindingDisplay();
        StoreBindings();
        RebindStopped?.Invoke();
    }

    private void StoreBindings()
    {
        if (KOVASettings.autoSaveLoadInputRebind)
        {
            KOVA_RebindSaveLoad.Save();
        }
    }
}
