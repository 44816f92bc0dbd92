using TUVA.Sound;

namespace TUVA.UI.Sound;

/// <summary>Has the sound manager play a sound when the button on this object is clicked.</summary>
public sealed class ButtonSound : Component
{
    public SoundType soundType = SoundType.PositiveClick;

    public enum SoundType
    {
        Buy,
        PositiveClick,
    }

    protected override void OnFirstFrame() => Get<Button>()?.Clicked += Play;

    private void Play()
    {
        if (soundType == SoundType.Buy)
        {
            SoundManager.Instance?.PlayBuySound();
        }
        else
        {
            SoundManager.Instance?.PlayPositiveClickSound();
        }
    }
}
