namespace TUVA.Race;

/// <summary>
/// A name on the screen that hangs over a racer's car while it is near. It gives way to the read-outs, and to the name of a
/// nearer car.
/// </summary>
public sealed class MZ_PlayerNameTag : Widget
{
    private const float FadeFromDepth = 40;
    private const float GoneAtDepth = 50;

    /// <summary>Per second: a tag takes a fifth of a second to leave a read-out's place or come back from it.</summary>
    private const float GivingWayRate = 5;

    private static readonly Vector2 OffScreen = new(0, -5000);

    public MZ_PlayerManager? player;

    /// <summary>From the car to the tag, in the world.</summary>
    public Vector3 offset;

    [Required] public CanvasGroup cGroup = null!;
    [Required] public Label playerName = null!;

    /// <summary>Read-outs over which the tag is not shown.</summary>
    public Element[] covers = [];

    /// <summary>How much of the tag shows by the read-outs and the other names: 0 while it lies on one.</summary>
    private float clearance = 1;

    /// <summary>Metres from the camera to the tag, as last seen.</summary>
    private float depth;

    public void Initialize(MZ_PlayerManager racer) => player = racer;

    protected override void OnLateFrame()
    {
        if (!player.IsAlive() || Camera.Front is not { } camera)
        {
            cGroup.Alpha = 0;
            return;
        }

        var point = camera.WorldToScreen(player.Owner.Position + offset);
        playerName.Text = player.nickName;
        var pixel = point.Z > 0 ? new Vector2(point.X, point.Y) : OffScreen;
        Element.MoveToPixel(pixel);
        var area = Element.ScreenRect;
        var shown = area.Moved(pixel - area.PointAt(Element.Pivot));
        depth = point.Z;
        var givesWay = LiesOnCover(shown) || LiesUnderNearerTag(shown);
        clearance = Maths.MoveTowards(clearance, givesWay ? 0 : 1, Time.UnscaledDelta * GivingWayRate);
        cGroup.Alpha = Maths.InverseLerp(GoneAtDepth, FadeFromDepth, point.Z) * clearance;
    }

    private bool LiesOnCover(Rect area)
    {
        foreach (var cover in covers)
        {
            if (cover.IsAlive() && cover.Owner.ActiveInTree && !cover.ScreenRect.Overlap(area).IsEmpty)
            {
                return true;
            }
        }

        return false;
    }

    private bool LiesUnderNearerTag(Rect area)
    {
        foreach (var sibling in Owner.Parent!.Children)
        {
            if (sibling.Get<MZ_PlayerNameTag>() is { } other && other != this && other.depth > 0 && other.depth < depth &&
                other.cGroup.Alpha > 0 && !other.Element.ScreenRect.Overlap(area).IsEmpty)
            {
                return true;
            }
        }

        return false;
    }
}
