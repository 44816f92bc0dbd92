/*
 * Builds a housing with a row of lamps at the start gantry and drives their colours from two race
 * events. The countdown event starts a routine that reddens one lamp after another, and the start
 * event stops that routine and turns the whole row green.
 */
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;
using TUVA.Race;

namespace TUVA.Content.Circuits;

/// <summary>
/// The lamps over the start line: they come on red one by one during the countdown, and turn green at the start.
/// </summary>
public sealed class StartLights : Component
{
    private const int Count = 5;
    /// <summary>
    /// The first lamp lights at once, so the fifth follows 4 * 0.75 = 3 seconds into the countdown.
    /// </summary>
    private const float SecondsPerLamp = 0.75f;

    private static readonly Color Off = Color.Hex("#3A1414");
    private static readonly Color Stop = Color.Hex("#FF2A1E");
    private static readonly Color Go = Color.Hex("#2BFF6A");

    /// <summary>
    /// In the order they light. AddTo fills it only after adding the component, and until then the
    /// handlers loop over nothing.
    /// </summary>
    private MeshRenderer[] lamps = [];

    public static void AddTo(SceneObject parent, RoutePoint line)
    {
        var housing = new MeshBuilder();
        housing.In(Palette.Charcoal).Box(Vector3.Zero, new(Count * 1.2f + 0.4f, 1.2f, 0.4f));
        var lens = new MeshBuilder();
        lens.Cylinder(new(0, 0, -0.35f), Vector3.Zero, 0.46f);

        var lights = parent.AddChild("Start Lights");
        lights.SetPose(line.Position + line.Rotation.Rotate(StartGates.BoardFoot - Vector3.UnitY * 0.65f), line.Rotation);
        lights.AddMesh(housing.ToMesh(), new Material());
        var (mesh, material) = (lens.ToMesh(), Material.Unlit(Off));
        // Integer division makes the places -2 to 2, which centres an odd number of lamps on the
        // housing.
        lights.Add<StartLights>().lamps = [.. Enumerable.Range(-Count / 2, Count).Select(AddLamp)];

        MeshRenderer AddLamp(int place) => lights.AddChild("Lamp", new(place * 1.2f, 0, 0)).AddMesh(mesh, material);
    }

    protected override void OnEnable()
    {
        // These events are static and would keep calling a component that is gone, so OnDisable
        // must remove exactly what is added here.
        MZ_GameplayManager.OnLocalCountdownStarted += BeginCountdown;
        MZ_GameplayManager.OnLocalRaceStarted += TurnGreen;
    }

    protected override void OnDisable()
    {
        MZ_GameplayManager.OnLocalCountdownStarted -= BeginCountdown;
        MZ_GameplayManager.OnLocalRaceStarted -= TurnGreen;
    }

    private void BeginCountdown() => StartRoutine(CountDown());

    private IEnumerator<Wait> CountDown()
    {
        foreach (var lamp in lamps)
        {
            // The lamps are created with one shared material; colouring that one would light the
            // whole row together.
            lamp.OwnMaterial().Color = Stop;
            yield return Wait.Seconds(SecondsPerLamp);
        }
    }

    private void TurnGreen()
    {
        // Without this, a start 2 seconds in would leave the fourth lamp to turn red at 2.25
        // seconds, after the green.
        StopRoutines();
        foreach (var lamp in lamps)
        {
            lamp.OwnMaterial().Color = Go;
        }
    }
}
