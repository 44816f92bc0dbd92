/*
 * Builds the rating and the update dialog on the menu's canvas and leaves them with the menu
 * manager. Neither is opened here, and no click handler is attached: GiveStarPanel and
 * UpdateVersionPanel receive the buttons in their fields.
 */
using TUVA.UI;
using TUVA.UI.Reminder;

namespace TUVA.Content.Screens;

/// <summary>The two dialogs that send the player to the game's page in the store.</summary>
internal static class Prompts
{
    private const int Stars = 5;

    public static void Add(MenuFrame menu)
    {
        menu.Manager.giveStarPanel = AddRatePrompt(menu.Canvas);
        menu.Manager.updateVersionPanel = AddUpdatePrompt(menu.Canvas);
    }

    private static SceneObject AddRatePrompt(Canvas canvas)
    {
        var dialog = canvas.AddDialog("Rate Prompt", "Enjoying TUVA Drive?");
        var stars = dialog.Content.AddRow("Stars", 4).Aligned(Alignment.Center);
        for (var star = 0; star < Stars; star++)
        {
            stars.AddIcon(Icons.Star, 48, Theme.Primary);
        }

        dialog.AddMessage("A rating takes a moment, and helps other drivers find the game.");
        // Add returns the new component, and its Owner is the dialog's root. The manager therefore
        // holds the object that contains the whole dialog.
        return dialog.Root.Add<GiveStarPanel>(prompt =>
        {
            // Declining is both the back action and the first focus, so confirming straight away
            // does not open the store.
            prompt.closeBtn = dialog.AddAction("NOT NOW").AsBack().FocusedFirst();
            prompt.openURLbtn = dialog.AddAction("RATE IT", Plates.Primary, Icons.Star);
        }).Owner;
    }

    private static SceneObject AddUpdatePrompt(Canvas canvas)
    {
        var dialog = canvas.AddDialog("Update Prompt", "A new version is out", Icons.Download);
        dialog.AddMessage("Update TUVA Drive to get the latest changes and to keep racing online.");
        return dialog.Root.Add<UpdateVersionPanel>(prompt =>
        {
            prompt.laterBtn = dialog.AddAction("LATER").AsBack().Silent();
            prompt.updateBtn = dialog.AddAction("UPDATE", Plates.Primary, Icons.Download).Silent();
        }).Owner;
    }
}
