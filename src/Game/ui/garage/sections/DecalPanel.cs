/*
 * Gathers the decal widgets once, on the first frame, and sends the number of a side to all of
 * them whenever a position button is clicked. The panel itself keeps no record of the side chosen
 * last.
 */
namespace TUVA.UI;

/// <summary>Chooses the place on the car that the next decal goes to.</summary>
public sealed class DecalPanel : Component
{
    /// <summary>
    /// These numbers are what KOVA_UI_Decal.SetLocation receives, so they have to agree with the
    /// meaning it gives them.
    /// </summary>
    public const int frontDecalNumber = 0;
    public const int backDecalNumber = 1;
    public const int leftDecalNumber = 2;
    public const int rightDecalNumber = 3;

    /// <summary>Its children are the decals' buttons.</summary>
    [Required]
    public SceneObject materialsParent = null!;

    public Button? leftPositionBtn;
    public Button? rightPositionBtn;
    public Button? frontPositionBtn;
    public Button? backPositionBtn;

    private readonly List<KOVA_UI_Decal> decals = [];

    public void SetFrontPositionDecals() => SetLocation(frontDecalNumber);

    public void SetBackPositionDecals() => SetLocation(backDecalNumber);

    public void SetLeftPositionDecals() => SetLocation(leftDecalNumber);

    public void SetRightPositionDecals() => SetLocation(rightDecalNumber);

    protected override void OnFirstFrame()
    {
        // Children without a KOVA_UI_Decal yield null, which OfType drops. Buttons added under the
        // parent later are not picked up.
        decals.AddRange(materialsParent.Children.Select(child => child.Get<KOVA_UI_Decal>()).OfType<KOVA_UI_Decal>());
        Log.Info($"{decals.Count} is decal count");
        leftPositionBtn?.Clicked += SetLeftPositionDecals;
        rightPositionBtn?.Clicked += SetRightPositionDecals;
        frontPositionBtn?.Clicked += SetFrontPositionDecals;
        backPositionBtn?.Clicked += SetBackPositionDecals;
    }

    /// <summary>
    /// Tells every decal, since any of them may be the next one clicked. Before the first frame the
    /// list is empty and the call changes nothing.
    /// </summary>
    private void SetLocation(int location)
    {
        foreach (var decal in decals)
        {
            decal.SetLocation(location);
            Log.Info($"{decal.Name} get number as {location}");
        }
    }
}
