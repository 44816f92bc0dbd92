namespace TUVA.Vehicle;

/// <summary>Shows the vehicle layer's short messages, each for a few seconds.</summary>
public sealed class KOVA_UI_Informer : KOVA_UIComponent
{
    public Label? informerText;
    public CanvasGroup? cGroup;

    /// <summary>Seconds for which a message is shown.</summary>
    public float timer = 3;

    /// <summary>Seconds left to the present message.</summary>
    public float time;

    public static KOVA_UI_Informer? Instance => Scenes.FindFirst<KOVA_UI_Informer>();

    public void Display(string text)
    {
        if (informerText is null || cGroup is null)
        {
            return;
        }

        time = timer;
        informerText.Text = text;

        // Its animation starts whenever it is switched on.
        cGroup.Owner.SetActive(false);
        cGroup.Owner.SetActive(true);
    }

    protected override void OnEnable() => KOVA_Events.OnKOVAUIInformer += Display;

    protected override void OnDisable() => KOVA_Events.OnKOVAUIInformer -= Display;

    protected override void OnFrame()
    {
        time = MathF.Max(0, time - Time.Delta);
        cGroup?.Owner.SetActive(time > 0);
    }
}
