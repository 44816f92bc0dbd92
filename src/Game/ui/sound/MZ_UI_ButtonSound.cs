namespace TUVA.UI;

/// <summary>Plays a clip for each click on its object, from a source of its own, so quick clicks overlap.</summary>
public sealed class MZ_UI_ButtonSound : Component, IClickHandler
{
    private const string HolderName = "ButtonSFX";

    [Required] public AudioClip clip = null!;
    public float volume = 1;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Get<Interactive>() is { Interactable: false })
        {
            return;
        }

        var holder = Scenes.FindObject(HolderName) ?? new SceneObject(HolderName);
        var source = MZ_CreateAudioSource.NewAudioSource(
            holder, clip.Name, 0, 0, volume, clip, loop: false, playNow: true, destroyAfterFinished: true);

        // A pause menu is worked while the listener is paused.
        source.IgnoreListenerPause = true;
    }
}
