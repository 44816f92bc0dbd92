using TUVA.SaveData;
using TUVA.Vehicle;

namespace TUVA.UI;

/// <summary>Takes the money for items and upgrade levels.</summary>
internal static class GarageTill
{
    /// <summary>Takes the price without saving, or tells the player how much is missing.</summary>
    public static bool TryPay(int price, string shortfallMessage, Component seller, AudioClip? chime)
    {
        var shortfall = price - MZ_API.GetMoney();
        if (shortfall > 0)
        {
            MZ_UI_Informer.Instance?.Info($"{shortfall} {shortfallMessage}");
            return false;
        }

        MZ_API.ConsumeMoney(price);
        if (chime is not null)
        {
            KOVA_AudioSource.NewAudioSource(
                seller.Owner, chime.Name, 0, 0, 1, chime, loop: false, playNow: true, destroyAfterFinished: true);
        }

        return true;
    }

    /// <summary>Shows a price, or a text in its place, without allocating.</summary>
    public static void ShowPrice(Label? label, int price, string? insteadOfPrice)
    {
        if (insteadOfPrice is null)
        {
            label?.Set($"{price}");
        }
        else
        {
            label?.Text = insteadOfPrice;
        }
    }
}
