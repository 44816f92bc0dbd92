namespace TUVA.UI;

/// <summary>
/// Tells the player, through the toast beside it, what became of their files: each message once, and a save that cannot be
/// written for as long as it cannot.
/// </summary>
public sealed class StorageNotices : Component
{
    private MZ_UI_Informer? toast;
    private bool holding;

    protected override void OnFirstFrame() => toast = Get<MZ_UI_Informer>();

    protected override void OnFrame()
    {
        // Only the toast that serves every scene speaks; the others are on their way out.
        if (toast is null || toast != MZ_UI_Informer.Instance || toast.infoText is not { } text)
        {
            return;
        }

        // A problem stands for as long as it lasts, with one chime, and the news that it is over takes its place.
        if (Storage.Problem is { } problem)
        {
            if (text.Text != problem)
            {
                toast.Hold(problem);
            }

            holding = true;
        }
        else if (holding || text.Text.Length == 0)
        {
            if (Storage.TryTakeNotice(out var notice))
            {
                toast.Info(notice);
            }
            else if (holding)
            {
                toast.Release();
            }

            holding = false;
        }
    }
}
