namespace TUVA.Engine;

/// <summary>One of a list of texts, chosen from a list that opens under it.</summary>
public sealed class Dropdown : Interactive
{
    private readonly List<SceneObject> rows = [];
    private int current;

    public event Action<int>? Changed;

    [Required] public Label Caption { get; set; } = null!;

    /// <summary>The open list with whatever keeps the pointer from the rest of the screen. Inactive while closed.</summary>
    [Required] public Element Popup { get; set; } = null!;

    /// <summary>An inactive row inside the popup, copied for each option.</summary>
    [Required] public Toggle RowTemplate { get; set; } = null!;

    public IReadOnlyList<string> Options { get; private set; } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => current;
        set
        {
            var before = current;
            SetQuietly(value);
            if (current != before)
            {
                Changed?.Invoke(current);
            }
        }
    }

    public void SetOptions(IEnumerable<string> options)
    {
        Options = options.ToArray();
        SetQuietly(current);
    }

    /// <summary>Chooses an option without telling the listeners.</summary>
    public void SetQuietly(int index)
    {
        current = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
        Caption.Text = Options.Count > 0 ? Options[current] : "";
    }

    public void Close()
    {
        Popup.Owner.SetActive(false);
        foreach (var row in rows)
        {
            row.SetActive(false);
            row.Destroy();
        }

        rows.Clear();
    }

    protected override void OnDisable() => Close();

    private protected override void OnClick()
    {
        for (var index = 0; index < Options.Count; index++)
        {
            AddRow(index);
        }

        OpenTowardsRoom();
    }

    private void AddRow(int index)
    {
        var row = RowTemplate.Owner.Instantiate(RowTemplate.Owner.Parent);
        row.Name = Options[index];
        row.GetInChildren<Label>(includeInactive: true)?.Text = Options[index];
        if (row.Get<Toggle>() is { } toggle)
        {
            toggle.SetQuietly(index == current);
            toggle.FocusFirst = index == current;
            toggle.Clicked += () => Choose(index);
        }

        row.SetActive(true);
        rows.Add(row);
    }

    private void OpenTowardsRoom()
    {
        var height = Popup.Measure(Element.ActualSize.X).Y * Element.PixelsPerUnit;
        float edge = Element.ScreenRect.Bottom + height > InterfaceSystem.WindowSize.Y ? 0 : 1;
        Popup.AnchorMin = new Vector2(0, edge);
        Popup.AnchorMax = new Vector2(1, edge);
        Popup.Pivot = new Vector2(0.5f, 1 - edge);
        Popup.Owner.SetActive(true);
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }
}
