namespace TUVA.Engine;

/// <summary>Keeps the focus on a control of the top scope, moves it by the arrows, and carries out "submit" and "back".</summary>
internal sealed class FocusNavigator(InterfaceSystem system)
{
    /// <summary>How much worse a step to the side counts than a step ahead.</summary>
    private const float SidewaysCost = 3;
    private const float MisalignmentCost = 0.1f;

    private List<Interactive> reachable = [];
    private List<Interactive> reachableBefore = [];
    private Button? backButton;
    private int visits;

    /// <summary>Off until an arrow is pressed afresh, so that a pedal still held from the race does not roam a menu.</summary>
    private bool allowsRepeats;

    public FocusScope? Scope { get; private set; }

    public Interactive? Focused { get; private set; }

    /// <summary>Whether the keys were used more recently than the pointer. Only then is the focus drawn.</summary>
    public bool IsShown { get; private set; }

    public void Update(List<Element> shown)
    {
        Survey(shown);
        KeepFocusInReach();
        if (Scope is null ? MenuKeys.Pause : MenuKeys.Back)
        {
            backButton?.Submit();
        }
        else if (Scope is not null)
        {
            Navigate();
        }
    }

    public void FollowPointer(Interactive? control)
    {
        IsShown = false;
        if (control is not null && system.Editing is null && reachable.Contains(control))
        {
            Visit(control);
        }
    }

    public void Visit(Interactive control)
    {
        Focused = control;
        control.LastVisit = ++visits;
    }

    private void Survey(List<Element> shown)
    {
        FocusScope? top = null;
        foreach (var element in shown)
        {
            top = element.Placement.Scope is { } own && own.Owner == element.Owner ? own : top;
        }

        allowsRepeats &= top == Scope;
        (Scope, backButton) = (top, null);
        (reachable, reachableBefore) = (reachableBefore, reachable);
        reachable.Clear();
        foreach (var element in shown)
        {
            if (element.Placement is { TakesInput: true, Control: { IsReachable: true } control } placement
                && control.Owner == element.Owner && placement.Scope == Scope)
            {
                Admit(control);
            }
        }
    }

    private void Admit(Interactive control)
    {
        if (control is Button { IsBack: true } button)
        {
            // A back button that lies on top of another takes its place.
            if (backButton?.Element.ScreenRect.Contains(button.Element.ScreenRect.Center) == true && button.TakesFocus)
            {
                reachable.Remove(backButton);
            }

            backButton = button;
        }

        if (Scope is not null && control.TakesFocus)
        {
            reachable.Add(control);
        }
    }

    private void KeepFocusInReach()
    {
        if (Scope is null)
        {
            Focused = null;
            return;
        }

        var newcomer = Favourite(onlyNew: true);
        if (newcomer is { FocusFirst: true } || Focused is null || !reachable.Contains(Focused))
        {
            Focused = newcomer ?? Closest() ?? Favourite(onlyNew: false);
            system.Edit(Focused as TextField);
        }
    }

    /// <summary>The control that asks to be first, else the one visited last, else the first drawn; "back" comes last.</summary>
    private Interactive? Favourite(bool onlyNew)
    {
        Interactive? best = null;
        foreach (var control in reachable)
        {
            if ((best is null || Rank(control) > Rank(best)) && !(onlyNew && reachableBefore.Contains(control)))
            {
                best = control;
            }
        }

        return best;

        static int Rank(Interactive control) => control switch
        {
            { FocusFirst: true } => int.MaxValue,
            Button { IsBack: true } or { FocusLast: true, LastVisit: 0 } => -1,
            _ => control.LastVisit,
        };
    }

    /// <summary>When the focused control alone has gone, its neighbour takes over.</summary>
    private Interactive? Closest() => Focused.IsAlive() ? Nearest(Focused, Vector2.Zero, SidewaysCost) : null;

    private void Navigate()
    {
        var isFresh = MenuKeys.Direction(withRepeats: false) != Vector2.Zero;
        allowsRepeats |= isFresh;
        var direction = MenuKeys.Direction(allowsRepeats);
        if (Focused is null)
        {
            return;
        }

        if (MenuKeys.Submit || (IsShown && system.Editing is null && Input.Pressed(Key.Space)))
        {
            IsShown = true;
            Visit(Focused);
            Focused.Submit();
        }
        else if (Input.Repeated(Key.Tab))
        {
            var step = Input.Held(Key.LeftShift) || Input.Held(Key.RightShift) ? reachable.Count - 1 : 1;
            MoveTo(reachable[(reachable.IndexOf(Focused) + step) % reachable.Count]);
        }
        else if (direction != Vector2.Zero)
        {
            Steer(Focused, direction);
        }
    }

    /// <summary>The first arrow only shows where the focus is, unless the pointer or the caret already does.</summary>
    private void Steer(Interactive from, Vector2 direction)
    {
        var wasSeen = from.IsHighlighted;
        IsShown = true;
        if (wasSeen && !from.Nudge(direction) && Neighbour(from, direction) is { } next)
        {
            MoveTo(next);
        }
    }

    private void MoveTo(Interactive control)
    {
        IsShown = true;
        Visit(control);
        system.Edit(control as TextField);
        control.GetInParents<ScrollView>()?.Reveal(control.Element);
    }

    /// <summary>The control that an arrow leads to. A group of controls is entered at its near end, in line or not.</summary>
    private Interactive? Neighbour(Interactive from, Vector2 direction)
    {
        var inLine = Nearest(from, direction, SidewaysCost);
        return inLine?.Owner.Parent is { } group && !from.Owner.IsWithin(group) ? Nearest(from, direction, 0, group) : inLine;
    }

    /// <summary>The nearest control that lies wholly in a direction; with no direction, the nearest of all.</summary>
    private Interactive? Nearest(Interactive from, Vector2 direction, float sidewaysCost, SceneObject? group = null)
    {
        var start = from.Element.ScreenRect;
        var forward = Vector2.Abs(direction);
        (Interactive? Control, float Cost) best = (null, float.MaxValue);
        foreach (var control in reachable)
        {
            var end = control.Element.ScreenRect;
            var step = end.Center - start.Center;
            var gap = Vector2.Max(Vector2.Zero, Vector2.Abs(step) - (start.Size + end.Size) / 2);
            var liesAhead = Vector2.Dot(step, direction) >= Vector2.Dot(Vector2.Max(start.Size, end.Size) / 2, forward);
            var cost = Vector2.Dot(gap, forward + (Vector2.One - forward) * sidewaysCost) + step.Length() * MisalignmentCost;
            if (control != from && liesAhead && cost < best.Cost && (group is null || control.Owner.IsWithin(group)))
            {
                best = (control, cost);
            }
        }

        return best.Control;
    }
}
