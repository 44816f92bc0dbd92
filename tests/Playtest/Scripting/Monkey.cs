using TUVA.SaveData;

namespace TUVA.Playtest.Scripting;

/// <summary>
/// A player who clicks whatever can be clicked and presses keys at random, and now and then must find the main panel.
/// </summary>
public sealed class Monkey(TestGame game, int seed)
{
    private const float SecondsBetweenReturns = 90;
    private const int MostStepsHome = 150;

    private static readonly Key[] TappedKeys =
    [
        Key.Escape, Key.Enter, Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right, Key.Backspace,
        Key.C, Key.L, Key.H, Key.E, Key.Q, Key.I,
    ];

    private static readonly Key[] HeldKeys = [Key.W, Key.W, Key.W, Key.S, Key.A, Key.D, Key.Space, Key.LeftShift, Key.B];
    private static readonly string[] TypedTexts = ["Mika", "é", "<b>{0}", "  ", "12345678"];

    /// <summary>The buttons that lead towards the main panel, the more certain first.</summary>
    private static readonly string[] WaysHome = ["YES", "MENU", "QUIT", "LEAVE", "PLAY AS GUEST"];

    private readonly Random random = new(seed);
    private readonly HashSet<string> visited = [];

    private static InterfaceSystem Screen => InterfaceSystem.Current;

    /// <summary>Plays for so many simulated seconds. Errors that a player can cause must be allowed by the play.</summary>
    [Command("monkey")]
    public static void Play(TestGame game, float seconds)
    {
        var monkey = new Monkey(game, game.Options.Seed ?? 0);
        for (var end = Time.UnscaledNow + seconds; Time.UnscaledNow < end;)
        {
            monkey.Fiddle(MathF.Min(end, Time.UnscaledNow + SecondsBetweenReturns));
            monkey.GoHome();
        }

        Console.WriteLine($"The monkey pressed {monkey.visited.Count} different controls.");
    }

    private void Fiddle(float until)
    {
        while (Time.UnscaledNow < until)
        {
            Action act = random.Next(10) switch
            {
                < 6 => PressAControl,
                < 8 => () => game.Tap(Pick(TappedKeys)),
                < 9 => () => Input.Devices.Set(Pick(HeldKeys), random.Next(2)),
                _ => () => game.Type(Pick(TypedTexts)),
            };
            act();
            game.RunFrames(random.Next(1, 40));
        }

        Array.ForEach(HeldKeys, key => Input.Devices.Release(key));
    }

    /// <summary>Prefers a control that it has not pressed yet, which takes it deeper than pure chance would.</summary>
    private void PressAControl()
    {
        Element[] controls =
            [.. Screen.VisibleElements().Where(element => element.Get<Interactive>() != null && Screen.CanPress(element, out _))];
        Element[] fresh = [.. controls.Where(element => !visited.Contains(element.Owner.Path))];
        if (controls.Length == 0 || (fresh.Length == 0 && controls.Length == 1 && random.Next(8) > 0))
        {
            return;
        }

        var chosen = Pick(fresh.Length > 0 && random.Next(4) > 0 ? fresh : controls);
        visited.Add(chosen.Owner.Path);
        Press(chosen);
    }

    private void GoHome()
    {
        for (var step = 0; !IsHome(); step++)
        {
            CheckCommands.Require(step < MostStepsHome, "The monkey found no way back to the main panel.");
            if (WaysHome.Select(Pressable).FirstOrDefault(button => button != null) is { } way && step % 3 != 2)
            {
                Press(way);
            }
            else if (Pressable("Nickname Field") != null)
            {
                GiveAName();
            }
            else
            {
                game.Tap(Key.Escape);
            }

            game.Run(0.4f);
        }

        MZ_API.Load();
    }

    private static bool IsHome() => Pressable("CREDITS") != null;

    private static Element? Pressable(string name) =>
        Screen.VisibleElements().LastOrDefault(element => element.Name == name && Screen.CanPress(element, out _));

    private void GiveAName()
    {
        game.Click("Nickname Field");
        InputCommands.Tap(game, Key.Backspace, 30);
        game.Type("Monkey");
        game.Tap(Key.Enter);
    }

    private void Press(Element element)
    {
        Screen.CanPress(element, out var pixel);
        Input.Devices.MovePointer(pixel);
        game.Tap(MouseControl.LeftButton);
    }

    private T Pick<T>(T[] items) => items[random.Next(items.Length)];
}
