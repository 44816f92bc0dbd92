/*
 * Sends a focused text field whole runs of keys and characters with no frame between them, then
 * runs frames and compares the text. The constructor builds the field, gives it a text and runs
 * two frames before any input. Each case is split at its commas, and Give turns every step into
 * input events, so a wrong result means that events were lost or reordered.
 */
using TUVA.Content.Screens;
using TUVA.Engine.Tests;

namespace TUVA.Game.Tests.Menus;

/// <summary>Keys and characters that come faster than frames, as from a quick typist on a slow machine.</summary>
public sealed class TypingTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TextField field;

    public TypingTests()
    {
        field = Containers.NewCanvas("Canvas").WithFocus().AddTextField("Name");
        // The cases start with this whole text selected: typing "Tester Alpha" replaces it rather
        // than doubling it, and Right only drops the selection at the end.
        field.SetQuietly("Tester Alpha");
        world.RunFrames(2);
    }

    public void Dispose() => world.Dispose();

    /// <summary>Each step is given as the player gives it: a key goes down, types its character, comes up.</summary>
    [Theory]
    [InlineData("End,Backspace*12,Robert", "Robert")]
    [InlineData("Tester Alpha", "Tester Alpha")]
    [InlineData("End,Left*5,Backspace,-", "Tester-Alpha")]
    [InlineData("Home,Delete,J,End,Backspace*5,Zed", "Jester Zed")]
    [InlineData("Right,Left*6,Ω,Home,Right,Delete", "TsterΩ Alpha")]
    public void Every_key_and_character_applies_in_order_however_many_come_between_two_frames(string steps, string result)
    {
        foreach (var step in steps.Split(','))
        {
            Give(step);
        }

        world.RunFrames(60);

        Assert.Equal(result, field.Text);
    }

    private static void Give(string step)
    {
        // "Left*5" becomes the name "Left" and the count 5; a step without a star is done once.
        var (name, times) = step.Split('*') is [var named, var count] ? (named, int.Parse(count)) : (step, 1);
        for (var time = 0; time < times; time++)
        {
            // Single letters are key names too, so the length test sends "J" on to be typed as
            // text.
            if (Enum.TryParse<Key>(name, out var key) && name.Length > 1)
            {
                Input.Devices.Tap(key);
                continue;
            }

            foreach (var character in name)
            {
                // A character that is no ASCII letter, such as "-" or "Ω", goes down as the space
                // key, so that key must not insert a space by itself.
                var letter = char.IsAsciiLetter(character) ? Enum.Parse<Key>($"{char.ToUpperInvariant(character)}") : Key.Space;
                Input.Devices.Press(letter);
                Input.Devices.Type($"{character}");
                Input.Devices.Release(letter);
            }
        }
    }
}
