/*
 * Builds the two pages that lead to a new room, a choice of tracks and a form for the room's
 * options. Clicking a track card hands the track to the lobby manager and then calls its
 * CreateRoomMenuButton, while the form's back action returns to the track choice. The controls
 * keep no state here: they write through callbacks to the lobby and menu managers, whose fields
 * also receive the finished pages and selectors. AddRivalOptions also serves the room page, and
 * Linked joins the copies it makes.
 */
using TUVA.Content.Progress;
using TUVA.Data;
using TUVA.Multiplayer;
using TUVA.Race;
using TUVA.SaveData;
using TUVA.UI;

namespace TUVA.Content.Screens;

// Setting a room up: its track first, then its name and options.
internal sealed partial class OnlinePanel
{
    /// <summary>
    /// One seat belongs to the player who opens the room, so rivals can fill the others at most.
    /// </summary>
    private const int MostRivals = MZ_NetLobbyManager.LargestRoom - 1;

    private void AddTrackChoice()
    {
        var page = frame.Cover(AddPage("Track choice", "CHOOSE A TRACK", lobby.BackButton));
        var cards = page.AddRow("Tracks", 24).At(Anchor.Center, 0, 8);
        foreach (var level in Assets.Load<LevelsSO>(ManagerContent.LevelCatalogue).GetLevels())
        {
            // The catalogue also serves as the order of the cards; a level gets one only if its
            // scene name is listed in OnlineTracks.
            if (OnlineTracks.SceneNames.Contains(OnlineTracks.SceneName(level.sceneIndex)))
            {
                AddTrackCard(cards, level);
            }
        }

        lobby.sceneSelectionPanel = page.Owner;
    }

    private void AddTrackCard(Widget cards, LevelDataSO level)
    {
        const float Border = 10;
        const float CaptionHeight = 84;
        // The track is selected first, so that whatever the menu call opens already finds it set.
        var card = cards.AddCard(level.UI_Name).Sized(280, 440).OnClick(() =>
        {
            lobby.SelectTrack(level.sceneIndex);
            lobby.CreateRoomMenuButton();
        });
        // The insets leave 260 by 346 of the 280 by 440 card for the picture, and the 84 at the
        // bottom for the caption.
        card.AddPicture("Picture", level.GetLevelAppearence())
            .Stretched(new Insets(Border, Border, Border, CaptionHeight));
        var caption = card.AddColumn("Caption", 0).At(Anchor.BottomLeft, 2 * Border, Border);
        caption.AddLabel(level.UI_Name, TextStyles.Heading.Sized(30));
        caption.AddLabel($"{level.targetLap} laps", color: Theme.Muted);
    }

    private void AddRoomForm()
    {
        var column = AddColumnPage("Room form", "NEW ROOM", OpenTrackChoice);
        var form = column.AddPanel("Form", padding: 20);
        form.AddCaption("Room name");
        lobby.roomNameInput = form.AddTextField("Room name field", "At least 4 characters");
        form.AddCaption("Room size");
        AddSizeChoices(form);
        form.AddDivider();

        var gameType =
            form.AddSelector("Game type", Icons.Flag, RaceProtocol.RaceType, RaceProtocol.PracticeType);
        gameType.onUpdate += menu.SelectGameType;
        // The game type is offered only in this form, so its array holds one selector and needs no
        // linking.
        menu.gameTypeHorizontalSelectors = [gameType];
        AddRivalOptions(form);

        var page = PageOf(column);
        page.AddButton("CREATE", Icons.Check, Plates.Primary).Sized(280).At(Anchor.BottomRight)
            .OnClick(lobby.CreateRoomButton).FocusedFirst();
        lobby.createRoomPanel = page.Owner;
    }

    private void AddSizeChoices(Widget form)
    {
        var sizes = form.AddButtonRow("Sizes", Theme.MediumButton);
        for (var size = MZ_NetLobbyManager.SmallestRoom; size <= MZ_NetLobbyManager.LargestRoom; size++)
        {
            var choice = sizes.AddChoice($"{size}", height: Theme.MediumButton).Growing();
            // Each turn of the loop has its own choice variable, so every handler passes the
            // toggle it belongs to.
            lobby.maxPlayersToggles.Add(choice.OnClick(() => lobby.SetMaxPlayersByToggle(choice)));
        }
    }

    /// <summary>These appear twice, in the form and in the room, and each copy follows the other.</summary>
    private void AddRivalOptions(Widget column)
    {
        var rivals = column.AddSelector("Rivals", Icons.Cars, "Off", "On");
        rivals.onUpdate += menu.SelectBots;
        // Handlers run in the order they were added, so the lobby checks its buttons after the
        // menu has taken the new value.
        rivals.onUpdate += _ => lobby.CheckButtonsInRoom();
        menu.botsHorizontalSelectors = Linked(menu.botsHorizontalSelectors, rivals);

        // The first entry is "Up to 1", so a selector position of 0 means one rival, not none.
        string[] amounts = [.. Enumerable.Range(1, MostRivals).Select(amount => $"Up to {amount}")];
        var count = column.AddSelector("Number", Icons.AccountGroup, amounts);
        count.onUpdate += menu.SelectBotsAmount;
        menu.botsAmountHorizontalSelectors = Linked(menu.botsAmountHorizontalSelectors, count);
        column.Owner.Add<MZ_UI_EnableWhenBotsActive>(toggle => toggle.content = count.Owner);
    }

    /// <summary>
    /// Joins a new selector to the earlier ones in both directions and returns the longer array,
    /// which the caller must store for the next copy to find. With no twins it only returns
    /// [selector]; with [a] and a new b, each passes its updates to the other and the result is [a,
    /// b].
    /// </summary>
    private static MZ_UI_HorizontalSelector[] Linked(MZ_UI_HorizontalSelector[] twins, MZ_UI_HorizontalSelector selector)
    {
        foreach (var twin in twins)
        {
            twin.onUpdate += selector.UpdateValue;
            selector.onUpdate += twin.UpdateValue;
        }

        return [.. twins, selector];
    }
}
