namespace TUVA.Engine;

/// <summary>Which components of a world get which recurring hooks.</summary>
internal sealed class HookSchedule
{
    private readonly List<Component> newcomers = [];
    private long lastSerial;

    public HookList PhysicsStep { get; } = new(Hook.PhysicsStep);
    public HookList Frame { get; } = new(Hook.Frame);
    public HookList LateFrame { get; } = new(Hook.LateFrame);
    public HookList DrawGizmos { get; } = new(Hook.DrawGizmos);

    public long NextSerial() => ++lastSerial;

    public void Enrol(Component component)
    {
        if (!component.HasHadFirstFrame)
        {
            newcomers.Add(component);
        }

        PhysicsStep.Enrol(component);
        Frame.Enrol(component);
        LateFrame.Enrol(component);
        DrawGizmos.Enrol(component);
    }

    /// <summary>Gives each newly enabled component its first frame, and then those that these enable.</summary>
    public void RunFirstFrames()
    {
        for (var i = 0; i < newcomers.Count; i++)
        {
            if (newcomers[i] is { IsRunning: true, HasHadFirstFrame: false } component)
            {
                component.HasHadFirstFrame = true;
                component.Call(Hook.FirstFrame);
            }
        }

        newcomers.Clear();
    }

    /// <summary>Lets go of a departed scene in the lists that do not run every frame.</summary>
    public void DropStopped()
    {
        PhysicsStep.DropStopped();
        DrawGizmos.DropStopped();
    }
}
