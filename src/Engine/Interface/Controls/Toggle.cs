namespace TUVA.Engine;

/// <summary>A button that is on or off.</summary>
public sealed class Toggle : Button
{
    private bool isOn;

    public event Action<bool>? Changed;

    /// <summary>When off, a click leaves the state to the listeners: one of a set of choices.</summary>
    public bool FlipsOnClick { get; set; } = true;

    /// <summary>Shown on the toggle's face, when both are set.</summary>
    public Sprite? OnSprite { get; set; }

    public Sprite? OffSprite { get; set; }

    /// <summary>An object that is active only while the toggle is on.</summary>
    public SceneObject? OnMark { get; set; }

    public SceneObject? OffMark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value != isOn)
            {
                SetQuietly(value);
                Changed?.Invoke(value);
            }
        }
    }

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetQuietly(bool value)
    {
        isOn = value;
        OnMark?.SetActive(value);
        OffMark?.SetActive(!value);
        if (Face is { } face && OnSprite is not null && OffSprite is not null)
        {
            face.Sprite = value ? OnSprite : OffSprite;
        }
    }

    private protected override void OnClick()
    {
        IsOn ^= FlipsOnClick;
        base.OnClick();
    }
}
