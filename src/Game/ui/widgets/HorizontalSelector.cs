namespace TUVA.UI;

/// <summary>A pager: shows a few of its items at a time and moves that window by one item a press.</summary>
public sealed class HorizontalSelector : Component
{
    /// <summary>This object's children, of which the first <see cref="totalShowableImageCount"/> start active.</summary>
    public SceneObject[] horizontalInstances = [];
    [Required] public Button nextBtn = null!;
    [Required] public Button backBtn = null!;
    public int totalShowableImageCount;

    /// <summary>One past the last item in view.</summary>
    public int currentLastImageIndex;
    public int totalButtonAmount;

    private int FirstShown => currentLastImageIndex - totalShowableImageCount;

    public void ShowNextInstance()
    {
        backBtn.Interactable = true;
        if (currentLastImageIndex >= totalButtonAmount)
        {
            nextBtn.Interactable = false;
            return;
        }

        horizontalInstances[FirstShown].SetActive(false);
        horizontalInstances[currentLastImageIndex++].SetActive(true);
    }

    public void ShowPreviousInstance()
    {
        nextBtn.Interactable = true;
        if (FirstShown < 1)
        {
            backBtn.Interactable = false;
            return;
        }

        horizontalInstances[--currentLastImageIndex].SetActive(false);
        horizontalInstances[FirstShown].SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        totalButtonAmount = Math.Min(Owner.Children.Count, horizontalInstances.Length);
        currentLastImageIndex = totalShowableImageCount;
        nextBtn.Clicked += ShowNextInstance;
        backBtn.Clicked += ShowPreviousInstance;
        backBtn.Interactable = false;
    }
}
