using System.Reflection;
using System.Runtime.CompilerServices;
using TUVA.Endless;
using TUVA.Playtest;
using TUVA.Playtest.Autopilots;
using TUVA.SaveData;

namespace TUVA.Game.Tests.Content;

public sealed class LeakTests
{
    private static readonly string[] Trip = ["Scene_0", "RainyForest", "MZ_MainMenu"];

    [Fact]
    public void Trips_between_menu_race_and_run_leave_no_objects_subscriptions_or_scenes_behind()
    {
        using var game = new TestGame { AutopilotMode = AutopilotMode.On };
        Travel(game);
        var (objects, subscriptions) = (LiveObjects(), Subscriptions());

        game.LoadScene("Desert");
        var template = TrafficTemplate();
        var departed = Travel(game);
        Travel(game);
        GC.Collect();

        Assert.Equal(objects, LiveObjects());
        Assert.Equal(subscriptions, Subscriptions());
        Assert.False(template.IsAlive);
        Assert.Empty(departed.Select(scene => scene.Target).OfType<Scene>().Select(scene => scene.Name));
    }

    private static WeakReference[] Travel(TestGame game) => [.. Trip.Select(name =>
    {
        game.LoadScene(name);
        game.Run(name == "Scene_0" ? 12 : 6);
        return new WeakReference(Scenes.Active);
    })];

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference TrafficTemplate() => new(TrafficPooling.Instance!.trafficCars[0].trafficCar);

    private static string[] LiveObjects() =>
        [.. Scenes.Roots().SelectMany(root => root.Tree()).Select(item => item.Path).Order()];

    /// <summary>Every listener of every static event of the game.</summary>
    private static string[] Subscriptions() =>
    [
        .. from type in typeof(MZ_API).Assembly.GetTypes()
           from raised in type.GetEvents(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
           let listeners = (Delegate?)type.GetField(raised.Name, BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null)
           from listener in listeners?.GetInvocationList() ?? []
           select $"{raised.Name} <- {listener.Target?.GetType().Name}.{listener.Method.Name}",
    ];
}
