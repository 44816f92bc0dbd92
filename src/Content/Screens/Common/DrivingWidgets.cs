namespace TUVA.Content.Screens;

/// <summary>What the screens of a race and of an endless run have in common.</summary>
internal static class DrivingWidgets
{
    /// <summary>The height of the plates in the corners.</summary>
    public const float LargePlate = 96;

    public static Label AddSpeedometer(this Element page)
    {
        var plate = page.AddPicture("Speed", Plates.Chip).Sized(248, LargePlate).At(Anchor.BottomRight);
        plate.AddEdge();
        return plate.AddLabel("0KM/H", TextStyles.Figure.Sized(72)).WithUnit(24)
            .Stretched(new Insets(24, 0, 28, 0)).Aligned(Alignment.End);
    }

    /// <summary>A huge word that punches in and fades within a second, each time its animator plays.</summary>
    public static Label AddCall(this Widget parent, string text, Color color)
    {
        var label = parent.AddLabel(text, TextStyles.Title.Sized(144), color).Rimmed().At(Anchor.Center, 0, -140);
        label.Owner.Add<CanvasGroup>();
        var punch = new AnimationClip()
            .Animate("", Curve.Eased((0, 1.5f), (0.15f, 1), (1, 0.92f)), (word, size) => word.LocalScale = new Vector3(size))
            .Animate("", Curve.Linear((0, 0.4f), (0.1f, 1), (0.75f, 1), (1, 0)),
                (word, alpha) => word.Get<CanvasGroup>()!.Alpha = alpha);
        label.Owner.Add<Animator>(animator => animator.DefaultClip = punch);
        return label;
    }
}
