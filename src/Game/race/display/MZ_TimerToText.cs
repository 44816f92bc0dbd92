using System.Runtime.CompilerServices;

namespace TUVA.Race;

/// <summary>Race times as minutes, seconds and hundredths: 75.5 s reads 01:15:50.</summary>
public static class MZ_TimerToText
{
    public static string TimerText(float seconds) => Format(seconds).ToStringAndClear();

    /// <summary>Allocates only when the label reads differently afterwards.</summary>
    public static void ShowTime(this Label label, float seconds)
    {
        var text = Format(seconds);
        label.Set(ref text);
    }

    private static DefaultInterpolatedStringHandler Format(float seconds) =>
        $"{(int)(seconds / 60):00}:{(int)(seconds % 60):00}:{(int)(seconds * 100 % 100):00}";
}
