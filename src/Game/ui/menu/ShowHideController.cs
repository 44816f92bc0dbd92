namespace TUVA.UI;

/// <summary>Remembers, for as long as its object lives, whether the login panel has still to be shown.</summary>
public sealed class ShowHideController : Component
{
    public bool isFirstLogin = true;

    public static ShowHideController? Instance
    {
        get => field = field.OrNull() ?? Scenes.FindFirst<ShowHideController>();
        private set;
    }

    protected override void OnCreate() => Instance = this;
}
