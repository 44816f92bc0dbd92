/*
 * Keeps the identifiers of bought items in memory, where the JsonSaveableEntity on the same object
 * captures them as a JSON array and restores them.
 */
using Newtonsoft.Json.Linq;
using TUVA.Saving;

namespace TUVA.Core;

/// <summary>Remembers which garage items the player has bought.</summary>
public sealed class GaragePurchasingDataManager : Component, IJsonSaveable
{
    private List<string> unlockedItemsList = [];

    public static GaragePurchasingDataManager? Instance { get => field.OrNull(); private set; }

    public bool HasItem(string itemID) => unlockedItemsList.Contains(itemID);

    /// <summary>Adds the item. Taking the money and saving are the caller's business.</summary>
    public void PurchaseItem(string itemID)
    {
        // Keeps the list free of duplicates. Nothing is returned, so a caller that takes money
        // must ask HasItem first.
        if (HasItem(itemID))
        {
            Log.Warning($"The given {itemID} has already purchased and added to PurchasedItemListData "
                + "in GaragePurchasingDataManager. Please check its accuracy.");
            return;
        }

        unlockedItemsList.Add(itemID);
    }

    public void ClearAllItems() => unlockedItemsList.Clear();

    public JToken CaptureAsJToken() => JArray.FromObject(unlockedItemsList);

    /// <summary>
    /// Replaces the list instead of merging, so purchases made since the last save are lost; a null
    /// state gives an empty list.
    /// </summary>
    public void RestoreFromJToken(JToken? state) => unlockedItemsList = state.ToRecord<List<string>>();

    public void Validate(JToken? state) => state.ToRecord<List<string>>();

    public void ResetToNewGame() => ClearAllItems();

    protected override void OnCreate() => Instance = this;
}
