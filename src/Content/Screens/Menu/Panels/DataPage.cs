namespace TUVA.Content.Screens;

/// <summary>The settings' page for the player's progress.</summary>
internal static class DataPage
{
    public static void Fill(StackLayout page, MenuFrame menu)
    {
        Dialog question = page.AddDialog("Delete Question", "Delete everything?", Icons.Delete, Theme.Danger);
        question.AddMessage("Your money, cars, levels and options on this device will be lost. This cannot be undone.");
        question.AddCancel();
        question.AddAction("DELETE", Plates.Danger).OnClick(menu.Manager.DeletePlayerPrefs);

        page.AddOptionRow("Start again", Icons.Delete).AddButton("DELETE ALL", height: Theme.SmallButton).OnClick(question.Open);
    }
}
