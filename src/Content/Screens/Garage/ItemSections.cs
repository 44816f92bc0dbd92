/*
 * Fills one ItemShelf per kind of accessory, and each method returns the finished section. They
 * follow the same path: open a shelf, add the card for having none, add a card per item in the
 * order of the range, and call Finish last, because it counts the cards. What tells a widget which
 * item it stands for, such as a colour, an index or a material, is set on the widget that the
 * shelf returns.
 */
using TUVA.Content.Cars;
using TUVA.UI;
using static TUVA.Vehicle.KOVA_CustomizationLoadout;

namespace TUVA.Content.Screens;

/// <summary>Stocks the six shelves of the garage from the range of accessories.</summary>
internal static class ItemSections
{
    /// <summary>
    /// One plate serves the paint cards, and the colour of a paint comes in as the tint of its
    /// picture.
    /// </summary>
    private static readonly Plate Swatch =
        new() { Radius = 4, Fill = Color.White, FillEnd = Color.Hex("#B0B0B0"), FadesDown = true };

    private static AccessoryRange Range => AccessoryRange.OnSale;

    public static SceneObject Paints(Widget page)
    {
        var shelf = new ItemShelf(page, "Paint", CustomizationType.Paint);
        // The first character of the hex text is dropped, so hexColor is kept without it. The type
        // written in the lambda is what tells the shelf which widget to create.
        shelf.AddEmptyChoice("Factory", (KOVA_UI_Color widget) => widget.OnClick).hexColor = NoPaint.ToHex()[1..];
        foreach (var paint in Range.Paints)
        {
            shelf.AddItem(paint, Swatch, (KOVA_UI_Color widget) => widget.OnClick, paint.Look).hexColor = paint.Look.ToHex()[1..];
        }

        return shelf.Finish();
    }

    public static SceneObject Wheels(Widget page)
    {
        var shelf = new ItemShelf(page, "Wheels", CustomizationType.Wheel);
        shelf.AddEmptyChoice("Factory", (KOVA_UI_Wheel widget) => widget.OnClick).wheelIndex = None;
        // The index is the position in the range, so the first wheel gets 0 and None stands for
        // the factory wheel. Reordering the range changes which wheel an index means.
        foreach (var (index, wheel) in Range.Wheels.Index())
        {
            // The sprite gets a function instead of a finished picture. Each pass has its own
            // wheel variable, so the function still finds the right one later.
            var picture = new TextureSprite(() => AccessoryPictures.Of(wheel.Look));
            shelf.AddItem(wheel, picture, (KOVA_UI_Wheel widget) => widget.OnClick).wheelIndex = index;
        }

        return shelf.Finish();
    }

    public static SceneObject Spoilers(Widget page)
    {
        // No type is given, so the shelf adds no strip for a last pick.
        var shelf = new ItemShelf(page, "Spoilers", type: null);
        shelf.AddEmptyChoice("Factory", (KOVA_UI_Spoiler widget) => widget.OnClick).index = None;
        foreach (var (index, spoiler) in Range.Spoilers.Index())
        {
            var picture = new TextureSprite(() => AccessoryPictures.Of(spoiler.Look));
            shelf.AddItem(spoiler, picture, (KOVA_UI_Spoiler widget) => widget.OnClick).index = index;
        }

        return shelf.Finish();
    }

    public static SceneObject Sirens(Widget page)
    {
        var shelf = new ItemShelf(page, "Sirens", CustomizationType.Siren);
        shelf.AddEmptyChoice("None", (KOVA_UI_Siren widget) => widget.Upgrade).index = None;
        foreach (var (index, siren) in Range.Sirens.Index())
        {
            var picture = new TextureSprite(() => AccessoryPictures.Of(siren.Look));
            shelf.AddItem(siren, picture, (KOVA_UI_Siren widget) => widget.Upgrade).index = index;
        }

        return shelf.Finish();
    }

    public static SceneObject Neons(Widget page)
    {
        var shelf = new ItemShelf(page, "Neons", CustomizationType.Neon);
        shelf.AddEmptyChoice("None", (KOVA_UI_Neon widget) => widget.Upgrade).material = AccessoryAssets.Blank;
        // Looks and materials are paired by position, and Zip stops at the shorter list: five
        // neons with four materials would give four cards.
        foreach (var (neon, material) in Range.Neons.Zip(AccessoryAssets.Neons))
        {
            var picture = new TextureSprite(() => AccessoryPictures.OfNeon(neon.Look));
            shelf.AddItem(neon, picture, (KOVA_UI_Neon widget) => widget.Upgrade).material = material;
        }

        return shelf.Finish();
    }

    /// <param name="look">Turns the camera to the place that has been chosen for the next decal.</param>
    public static SceneObject Decals(Widget page, Button tab, Action<GarageView> look)
    {
        var shelf = new ItemShelf(page, "Decals", CustomizationType.Decal);
        shelf.AddEmptyChoice("None", (KOVA_UI_Decal widget) => widget.Upgrade).material = AccessoryAssets.Blank;
        foreach (var (decal, material) in Range.Decals.Zip(AccessoryAssets.Decals))
        {
            var picture = new TextureSprite(material.Texture!);
            shelf.AddItem(decal, picture, (KOVA_UI_Decal widget) => widget.Upgrade).material = material;
        }

        // The order of the captions fixes the indexes below, so FRONT is place 0 and RIGHT is
        // place 3.
        var places = shelf.Frame.AddChoices(["FRONT", "BACK", "LEFT", "RIGHT"]);
        shelf.Frame.Root.Owner.Add<DecalPanel>(panel =>
        {
            panel.materialsParent = shelf.Cards.Owner;
            panel.frontPositionBtn = places[0].OnClick(() => look(GarageView.Bonnet));
            panel.backPositionBtn = places[1].OnClick(() => look(GarageView.Tail));
            panel.leftPositionBtn = places[2].OnClick(() => look(GarageView.LeftSide));
            panel.rightPositionBtn = places[3].OnClick(() => look(GarageView.RightSide));
        });

        // Coming back to the section turns the camera to the place that is still chosen.
        tab.OnClick(() => Array.Find(places, place => place.IsOn)?.Click());
        return shelf.Finish();
    }
}
