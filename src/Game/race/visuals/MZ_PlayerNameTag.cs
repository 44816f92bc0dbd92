namespace TUVA.Race;

/// <summary>A name on the screen that hangs over a racer's car while it is near.</summary>
public sealed class MZ_PlayerNameTag : Widget
{
    private const float FadeFromDepth = 40;
    private const float GoneAtDepth = 50;

    private static readonly Vector2 OffScreen = new(0, -5000);

    public MZ_PlayerManager? player;

    /// <summary>From the car to the tag, in the world.</summary>
    public Vector3 offset;

    [Required] public CanvasGroup cGroup = null!;
    [Required] public Label playerName = null!;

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
        Element.MoveToPixel(point.Z > 0 ? new Vector2(point.X, point.Y) : OffScreen);
        cGroup.Alpha = Maths.InverseLerp(GoneAtDepth, FadeFromDepth, point.Z);
    }
}
