namespace TUVA.SaveData;

/// <summary>The player record. Its fields are the members of the save file, by these names and in this order.</summary>
public sealed class MZ_SaveData
{
    public string playerName = "PlayerName";
    public int playerMoney;
    public int selectedVehicle;

    /// <summary>A build index.</summary>
    public int selectedScene = 1;

    public int selectedGameType;
    public int racePoints;
    public float untilCrashScore;
    public float timeAttackScore;
    public float speedBombScore;

    /// <summary>The identifiers of the owned cars, in the order they were bought.</summary>
    public List<string> vehiclesList = [];

    /// <summary>Set until the first change of money, car, scene or name.</summary>
    public bool firstGameplay = true;

    public void AddMoney(int addition) => playerMoney += addition;

    /// <summary>There is no floor: the caller checks the funds.</summary>
    public void ConsumeMoney(int reduction) => playerMoney -= reduction;

    public void SetPlayerMoney(int newMoney) => playerMoney = newMoney;

    public void AddRacePoints(int addition) => racePoints += addition;

    public void ConsumeRacePoints(int reduction) => racePoints -= reduction;

    public void RemoveVehicle(string carID) => vehiclesList.Remove(carID);

    public float GetUntilCrashScore() => untilCrashScore;

    public float GetTimeAttackScore() => timeAttackScore;

    public float GetSpeedBombScore() => speedBombScore;

    public void SetUntilCrashScore(float newScore) => untilCrashScore = newScore;

    public void SetTimeAttackScore(float newScore) => timeAttackScore = newScore;

    public void SetSpeedBombScore(float newScore) => speedBombScore = newScore;
}
