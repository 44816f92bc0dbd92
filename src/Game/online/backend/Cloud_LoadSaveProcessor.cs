using Newtonsoft.Json;
using TUVA.Protocol;
using TUVA.SaveData;
using TUVA.Saving;
using TUVA.Services;
using TUVA.Utils;

namespace TUVA.Online;

/// <summary>Copies the save file to the backend and back. Nothing is merged: the copy made last wins.</summary>
public sealed class Cloud_LoadSaveProcessor : Component
{
    private const string saveKey = TUVA_KeyStrings.cloud_PlayerSaveDataKey;

    /// <summary>Set while the copy on the server may be the player's only good one (see <see cref="HoldCloudCopy"/>).</summary>
    private const string HeldKey = "cloudCopyHeld";

    public event Action? onSavingFinished;

    public event Action? onSavingFailed;

    public event Action? onLoadingStarted;

    public event Action? onLoadingFinished;

    public event Action? onLoadingFailed;

    private static SavingWrapper Saving => TUVA_Utils.GetSavingWrapper()!;

    private static JsonSavingSystem SavingSystem => Saving.Get<JsonSavingSystem>()!;

    /// <summary>Whether uploads wait for the player's choice.</summary>
    public static bool IsCloudCopyHeld => Prefs.GetInt(HeldKey) == 1;

    /// <summary>
    /// Keeps the game from uploading on its own until the player has fetched the copy on the server or chosen to replace it:
    /// after the save on the device was found damaged, the new game must not overwrite it.
    /// </summary>
    public static void HoldCloudCopy()
    {
        Prefs.SetInt(HeldKey, 1);
        Prefs.Save();
    }

    /// <summary>Uploads the save, so save first.</summary>
    /// <param name="chosen">The player asked for it, which replaces the copy on the server even while it is held.</param>
    public void UploadSaveDataToCloud(bool chosen = false)
    {
        if (Get<CloudManager>() is not { IsSignedIn: true })
        {
            Log.Warning("The player did not log in to cloud server!");
            return;
        }

        if (IsCloudCopyHeld && !chosen)
        {
            Log.Warning("The copy on the server is kept until the player chooses, since the save on this device was damaged.");
            return;
        }

        Prefs.Delete(HeldKey);

        Log.Info("UploadSaveDataToCloud process was started.");
        if (ReadSaveFile() is { } text)
        {
            var data = new Dictionary<string, string> { [saveKey] = text };
            Backend.UpdateUserData(data, OnDataUploadSuccess, OnSavingUserDataFailed);
            Log.Info($"User json data is : {text}");
        }
    }

    public void GetUserDataFromCloud()
    {
        Backend.GetUserData(OnGetUserDataSuccess, OnLoadingUserDataFailed);
        onLoadingStarted?.Invoke();
    }

    private static bool Adopt(Dictionary<string, string> data)
    {
        if (!data.TryGetValue(saveKey, out var text))
        {
            Log.Info(data.Count == 0 ? "No data found for the player." : "No game state data found.");
            return false;
        }

        try
        {
            var state = JsonStatics.ParseObject(text);
            Log.Info($"{MZ_API.GetMoney()} is previous player money.");
            SavingSystem.RestoreFromToken(state);
        }
        catch (JsonException exception)
        {
            Log.Error($"The save on the server is damaged, so nothing was changed: {exception.Message}");
            return false;
        }

        Log.Info($"{MZ_API.GetMoney()} is new player money.");
        Prefs.Delete(HeldKey);
        return Saving.Save();
    }

    /// <summary>Null, after reporting the failure, when there is nothing that is fit to replace the copy on the server.</summary>
    private string? ReadSaveFile()
    {
        try
        {
            if (SavingSystem.LoadTextFromFile(Saving.GetCurrentSave()) is { } text)
            {
                return text;
            }

            FailSaving("there is no save file on this device");
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            FailSaving(exception.Message);
        }

        return null;
    }

    private void OnDataUploadSuccess()
    {
        Log.Info("Save data successfully uploaded to Cloud!");
        onSavingFinished?.Invoke();
    }

    private void OnSavingUserDataFailed(BackendError error) => FailSaving(error.ToString());

    private void FailSaving(string reason)
    {
        Log.Error($"Error uploading save data: {reason}");
        onSavingFailed?.Invoke();
    }

    private void OnGetUserDataSuccess(Dictionary<string, string> data) =>
        (Adopt(data) ? onLoadingFinished : onLoadingFailed)?.Invoke();

    private void OnLoadingUserDataFailed(BackendError error)
    {
        Log.Error(error.ToString());
        onLoadingFailed?.Invoke();
    }
}
