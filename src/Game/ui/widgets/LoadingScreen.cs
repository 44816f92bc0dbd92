/*
 * Turns the changes of a slider into lit segments of a bar. OnFirstFrame works out the share of
 * each segment and subscribes UpdateImages, which lights segments from the first onwards;
 * OnDisable puts the unlit sprites back for the next showing.
 */
namespace TUVA.UI;

/// <summary>Shows a slider's progress as a row of segments, each lit once the progress has passed the end of its share.</summary>
public sealed class LoadingScreen : Component
{
    [Required] public Slider loadingSlider = null!;
    public Sprite[] activeSprites = [];
    public Sprite[] deactiveSprites = [];
    public Picture[] barImages = [];

    private readonly List<Picture> changedImagesList = [];
    private int imageCount;
    private float imagePercen;

    public void UpdateImages(float percen)
    {
        Log.Info($"slider updated. the slider value: {loadingSlider.Value}, given percen: {percen}");
        // Starts after the segments already lit, so progress that falls back puts none out.
        for (var index = changedImagesList.Count; index < imageCount; index++)
        {
            // With four images the share is 0.25: a progress of 0.6 passes 0.25 and 0.5, lights
            // two segments and stops at 0.75.
            var requiredPercen = imagePercen * (index + 1);
            if (percen <= requiredPercen)
            {
                return;
            }

            barImages[index].Sprite = activeSprites[index];
            changedImagesList.Add(barImages[index]);
            Log.Info($"requiredPercen: {requiredPercen}, image changed for the instance.");
        }
    }

    protected override void OnFirstFrame()
    {
        imageCount = barImages.Length;
        imagePercen = 1f / imageCount;
        Log.Info($"percen per image {imagePercen}");
        loadingSlider.Changed += UpdateImages;
    }

    protected override void OnDisable()
    {
        // Segments are lit in order, so a position in the list is also the index of the matching
        // sprite.
        for (var index = 0; index < changedImagesList.Count; index++)
        {
            changedImagesList[index].Sprite = deactiveSprites[index];
        }

        changedImagesList.Clear();
    }
}
