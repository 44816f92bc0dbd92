namespace TUVA.Race;

public static class MZ_TimerToText
{
    /// <summary>Minutes, seconds and hundredths: 75.5 s reads 01:15:50.</summary>
    public static string TimerText(float seconds) => $"{(int)(seconds / 60):00}:{(int)(seconds % 60):00}:{(int)(seconds * 100 % 100):00}";
}
