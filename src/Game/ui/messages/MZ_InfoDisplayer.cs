/*
 * Opens the panel that belongs to the given type, writes the description into it and closes it
 * after three seconds. ShowInfo starts a countdown routine and keeps it in a field, so that the
 * next message can replace it. CloseInfo may also be called directly to hide the panels early.
 */
namespace TUVA.UI;

/// <summary>Shows one of three panels with a description, for a few seconds.</summary>
public sealed class MZ_InfoDisplayer : Component
{
    private const float ShowTime = 3;

    public SceneObject? notEnoughMoney;
    public SceneObject? reward;
    public SceneObject? info;
    public Label? notEnoughMoneyDescText;
    public Label? rewardDescText;
    public Label? infoDescText;

    [Transient] private Routine? closing;

    public enum InfoType
    {
        NotEnoughMoney,
        Rewarded,
        Info,
    }

    public static MZ_InfoDisplayer? Instance => field = field.OrNull() ?? Scenes.FindFirst<MZ_InfoDisplayer>();

    /// <summary>Each panel carries a title of its own, so the one given is not shown.</summary>
    public void ShowInfo(string title, string description, InfoType type)
    {
        (var panel, var text) = type switch
        {
            InfoType.NotEnoughMoney => (notEnoughMoney, notEnoughMoneyDescText),
            InfoType.Rewarded => (reward, rewardDescText),
            InfoType.Info => (info, infoDescText),
            _ => (null, null),
        };
        // A type without a panel, or a panel that is not assigned, shows nothing, but the
        // countdown below still starts anew.
        panel?.SetActive(true);
        text?.Text = description;
        // Without this an older countdown would cut a newer message short: one shown 2 seconds
        // after another would vanish after 1 second instead of 3.
        StopRoutine(closing);
        closing = StartRoutine(CloseInfoDelayed());
    }

    /// <summary>
    /// Hides all three, since messages of different types can be open together and share one
    /// countdown.
    /// </summary>
    public void CloseInfo()
    {
        notEnoughMoney?.SetActive(false);
        reward?.SetActive(false);
        info?.SetActive(false);
    }

    private IEnumerator<Wait> CloseInfoDelayed()
    {
        yield return Wait.Seconds(ShowTime);
        CloseInfo();
    }
}
