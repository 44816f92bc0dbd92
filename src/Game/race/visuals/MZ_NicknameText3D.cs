namespace TUVA.Race;

/// <summary>A racer's name in the air above their car, facing the camera. The local player's own stays blank.</summary>
public sealed class MZ_NicknameText3D : Component
{
    /// <summary>Seconds between looks at the name, which reaches a remote car only with its stream.</summary>
    private const float NamingDelay = 0.5f;

    [Required] public WorldText text = null!;

    public float alpha = 0.25f;
    public MZ_PlayerManager? playerManager;

    private Vector3 defLocation;

    public void SetNick(string nick) => text.Text = nick;

    public void Clean() => text.Text = "";

    protected override void OnAuthor() => text = GetInChildren<WorldText>()
        ?? Owner.AddChild(nameof(MZ_NicknameText3D), Vectors.Up * 1.25f)
            .Add<WorldText>(label => (label.Text, label.Height) = ("Nickname", 0.4f));

    protected override void OnCreate()
    {
        defLocation = text.Owner.LocalPosition;
        text.Color = text.Color with { A = alpha };
    }

    protected override void OnFirstFrame()
    {
        Clean();
        CallRepeating(NamingDelay, NamingDelay, ShowName);
    }

    protected override void OnLateFrame() =>
        text.Owner.SetPose(Owner.Position + Vectors.Up * defLocation.Y, Camera.Front?.Owner.Rotation ?? Owner.Rotation);

    private void ShowName()
    {
        playerManager = Get<MZ_PlayerManager>();
        if (playerManager is not null && playerManager != MZ_GameplayManager.Instance?.currentPlayerCar)
        {
            SetNick(playerManager.nickName);
        }
    }
}
