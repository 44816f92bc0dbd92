using TUVA.Online;
using TUVA.SaveData;
using TUVA.Utils;
using static TUVA.Core.EndlessModeManager;

namespace TUVA.Gameplay;

/// <summary>Keeps the best score of each endless variant: in the save file and, for a player who is signed in, online.</summary>
internal static class BestScores
{
    public static void Record(Mode variant, float score)
    {
        if (TUVA_Utils.GetPlayerData() is { } record && Improve(record, variant, score) is { } leaderboard)
        {
            CloudManager.Instance?.SendSelectedLeaderboard(leaderboard, Maths.FloorToInt(score));
        }

        TUVA_Utils.GetSavingWrapper()?.SaveToDeviceAndServer();
    }

    /// <summary>Stores a score that beats the best, and then gives the name of its leaderboard.</summary>
    private static string? Improve(MZ_SaveData record, Mode variant, float score)
    {
        return variant switch
        {
            Mode.UntilCrash when Beats(ref record.untilCrashScore) => TUVA_KeyStrings.untilCrashLeaderboardName,
            Mode.TimeAttack when Beats(ref record.timeAttackScore) => TUVA_KeyStrings.timeAttackLeaderboardName,
            Mode.Bomb when Beats(ref record.speedBombScore) => TUVA_KeyStrings.speedBombLeaderboardName,
            _ => null,
        };

        bool Beats(ref float best)
        {
            var beats = score > best;
            best = beats ? score : best;
            return beats;
        }
    }
}
