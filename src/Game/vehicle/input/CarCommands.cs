/*
 * Turns the input manager's static events into calls on the lights, stability aids, engine,
 * gearbox, trailer coupling and recorder of one car. KOVA_Input subscribes an instance when it is
 * enabled and unsubscribes it when it is disabled. Each car's instance hears the same events, so
 * handlers reach their part through Car, which is null unless the player controls that car, and a
 * null part ends the command quietly. On/off settings go through Switch and plain orders through
 * Command, while handlers that must look at the outcome first announce it themselves.
 */
using static TUVA.Vehicle.KOVA_Gearbox;

namespace TUVA.Vehicle;

/// <summary>Carries out the input manager's commands on one car, as long as the player controls that car.</summary>
internal sealed class CarCommands(KOVA_CarController car)
{
    // Each of these reads as missing while the car is not the player's to command.
    private KOVA_CarController? Car => car.IsControllableByPlayer() ? car : null;

    /// <summary>
    /// Null when the player does not control the car, and also when the car has no gearbox, so
    /// callers need a single null check for both.
    /// </summary>
    private KOVA_Gearbox? Gearbox => Car?.Gearbox;

    private KOVA_OtherAddons? Addons => Car?.OtherAddonsManager;

    /// <summary>
    /// The events are static and keep this object and its car reachable until Unsubscribe runs.
    /// Calling this twice without unsubscribing would run each handler twice, and a toggle would
    /// then undo itself.
    /// </summary>
    public void Subscribe()
    {
        KOVA_InputManager.OnPressedLowBeamLights += ToggleLowBeams;
        KOVA_InputManager.OnPressedHighBeamLights += ToggleHighBeams;
        KOVA_InputManager.OnPressedLeftIndicatorLights += ToggleLeftIndicators;
        KOVA_InputManager.OnPressedRightIndicatorLights += ToggleRightIndicators;
        KOVA_InputManager.OnPressedIndicatorLights += ToggleHazards;
        KOVA_InputManager.OnSteeringHelper += ToggleSteeringHelper;
        KOVA_InputManager.OnTractionHelper += ToggleTractionHelper;
        KOVA_InputManager.OnAngularDragHelper += ToggleAngularDragHelper;
        KOVA_InputManager.OnABS += ToggleABS;
        KOVA_InputManager.OnESP += ToggleESP;
        KOVA_InputManager.OnTCS += ToggleTCS;
        KOVA_InputManager.OnStopEngine += StopEngine;
        KOVA_InputManager.OnStartEngine += ToggleEngine;
        KOVA_InputManager.OnGearShiftedUp += ShiftUp;
        KOVA_InputManager.OnGearShiftedDown += ShiftDown;
        KOVA_InputManager.OnGearShiftedTo += ShiftTo;
        KOVA_InputManager.OnGearShiftedToN += ToggleNeutral;
        KOVA_InputManager.OnGearToggle += SetTransmission;
        KOVA_InputManager.OnAutomaticGear += MoveSelector;
        KOVA_InputManager.OnTrailerDetach += DetachTrailer;
        KOVA_InputManager.OnRecord += Record;
        KOVA_InputManager.OnReplay += Replay;
    }

    /// <summary>
    /// Must mirror Subscribe line for line: a handler left out here would go on acting on the car
    /// after its input component is disabled. Removing a method works because delegates for the
    /// same object and method compare equal.
    /// </summary>
    public void Unsubscribe()
    {
        KOVA_InputManager.OnPressedLowBeamLights -= ToggleLowBeams;
        KOVA_InputManager.OnPressedHighBeamLights -= ToggleHighBeams;
        KOVA_InputManager.OnPressedLeftIndicatorLights -= ToggleLeftIndicators;
        KOVA_InputManager.OnPressedRightIndicatorLights -= ToggleRightIndicators;
        KOVA_InputManager.OnPressedIndicatorLights -= ToggleHazards;
        KOVA_InputManager.OnSteeringHelper -= ToggleSteeringHelper;
        KOVA_InputManager.OnTractionHelper -= ToggleTractionHelper;
        KOVA_InputManager.OnAngularDragHelper -= ToggleAngularDragHelper;
        KOVA_InputManager.OnABS -= ToggleABS;
        KOVA_InputManager.OnESP -= ToggleESP;
        KOVA_InputManager.OnTCS -= ToggleTCS;
        KOVA_InputManager.OnStopEngine -= StopEngine;
        KOVA_InputManager.OnStartEngine -= ToggleEngine;
        KOVA_InputManager.OnGearShiftedUp -= ShiftUp;
        KOVA_InputManager.OnGearShiftedDown -= ShiftDown;
        KOVA_InputManager.OnGearShiftedTo -= ShiftTo;
        KOVA_InputManager.OnGearShiftedToN -= ToggleNeutral;
        KOVA_InputManager.OnGearToggle -= SetTransmission;
        KOVA_InputManager.OnAutomaticGear -= MoveSelector;
        KOVA_InputManager.OnTrailerDetach -= DetachTrailer;
        KOVA_InputManager.OnRecord -= Record;
        KOVA_InputManager.OnReplay -= Replay;
    }

    /// <summary>
    /// Shows the text only when the input debugger setting is on. It reads the car directly, not
    /// through Car, because callers have already passed the control check.
    /// </summary>
    private void Announce(string text)
    {
        if (car.KOVASettings.useInputDebugger)
        {
            KOVA_Events.Event_OnKOVAUIInformer(text);
        }
    }

    /// <summary>
    /// The toggle must return the new state, as that is what gets announced. With low beams off,
    /// false ^ true stores and returns true, which reads "Switched Low Beam Lights To True".
    /// </summary>
    private void Switch<TPart>(TPart? part, string what, Func<TPart, bool> toggle)
    {
        if (part is not null)
        {
            var isOn = toggle(part);
            Announce($"Switched {what} To {isOn}");
        }
    }

    /// <summary>
    /// Announces before it acts, so the text tells what was asked for and not what the part made of
    /// it. Handlers whose text depends on the result cannot use this.
    /// </summary>
    private void Command<TPart>(TPart? part, string announcement, Action<TPart> command)
    {
        if (part is not null)
        {
            Announce(announcement);
            command(part);
        }
    }

    private void ToggleLowBeams() => Switch(Car?.Lights, "Low Beam Lights", lights => lights.lowBeamHeadlights ^= true);

    private void ToggleHighBeams() => Switch(Car?.Lights, "High Beam Lights", lights => lights.highBeamHeadlights ^= true);

    /// <summary>
    /// The field is passed by reference so that one ToggleAlone serves left, right and hazards; its
    /// return value is what gets announced.
    /// </summary>
    private void ToggleLeftIndicators() =>
        Switch(Car?.Lights, "Left Indicators", lights => lights.ToggleAlone(ref lights.indicatorsLeft));

    private void ToggleRightIndicators() =>
        Switch(Car?.Lights, "Right Indicators", lights => lights.ToggleAlone(ref lights.indicatorsRight));

    private void ToggleHazards() => Switch(Car?.Lights, "All Indicators", lights => lights.ToggleAlone(ref lights.indicatorsAll));

    private void ToggleSteeringHelper() => Switch(Car?.Stability, "Steering Helper", aids => aids.steeringHelper ^= true);

    private void ToggleTractionHelper() => Switch(Car?.Stability, "Traction Helper", aids => aids.tractionHelper ^= true);

    private void ToggleAngularDragHelper() =>
        Switch(Car?.Stability, "Angular Drag Helper", aids => aids.angularDragHelper ^= true);

    private void ToggleABS() => Switch(Car?.Stability, "ABS", aids => aids.ABS ^= true);

    private void ToggleESP() => Switch(Car?.Stability, "ESP", aids => aids.ESP ^= true);

    private void ToggleTCS() => Switch(Car?.Stability, "TCS", aids => aids.TCS ^= true);

    private void StopEngine() => Command(Car?.Engine, "Stopped Engine", engine => engine.StopEngine());

    /// <summary>
    /// The start event works as a toggle: it stops a running engine and starts one that is off. The
    /// stop event only ever stops. A missing engine fails the pattern and reaches the else branch,
    /// where Command ignores it.
    /// </summary>
    private void ToggleEngine()
    {
        if (Car?.Engine is { engineRunning: true } running)
        {
            Command(running, "Killing Engine", engine => engine.StopEngine());
        }
        else
        {
            Command(Car?.Engine, "Starting Engine", engine => engine.StartEngine());
        }
    }

    private void ShiftUp() => Command(Gearbox, "Shifted Up", gearbox => gearbox.ShiftUp());

    private void ShiftDown() => Command(Gearbox, "Shifted Down", gearbox => gearbox.ShiftDown());

    /// <summary>
    /// The index is passed on as it comes, including -1 for reverse and the -2 sent when the gear
    /// lever is let go, so ShiftToGear has to cope with both.
    /// </summary>
    private void ShiftTo(int gearIndex) =>
        Command(Gearbox, $"Shifted To: {gearIndex}", gearbox => gearbox.ShiftToGear(gearIndex));

    private void ToggleNeutral()
    {
        // Ignored while a shift is under way. The pattern also fails when there is no gearbox to
        // command.
        if (Gearbox is { shiftingNow: false } gearbox)
        {
            gearbox.ShiftToN();
            // Read after the call, since ShiftToN may lead into neutral or out of it and only the
            // resulting state tells which text is right.
            var inNeutral = gearbox.currentGearState.gearState == CurrentGearState.GearState.Neutral;
            Announce(inNeutral ? "Shifted To N" : "Shifted From N");
        }
    }

    private void SetTransmission(TransmissionType type) =>
        Command(Gearbox, $"Automatic Gearbox = {type}", gearbox => gearbox.transmissionType = type);

    /// <summary>
    /// Choosing a selector position also puts the gearbox into the DNRP transmission type, whatever
    /// type it had before.
    /// </summary>
    private void MoveSelector(SemiAutomaticDNRPGear selector) => Command(Gearbox, $"Automatic Gearbox = {selector}", gearbox =>
    {
        gearbox.transmissionType = TransmissionType.Automatic_DNRP;
        gearbox.automaticGearSelector = selector;
    });

    private void DetachTrailer()
    {
        // Does nothing unless the car has a coupling that is towing, so no detachment is announced
        // for a car without a trailer.
        if (Addons?.TrailAttacher is { IsTowing: true } coupling)
        {
            Command(coupling.attachedTrailer, "Trailer Detached", trailer => trailer.DetachTrailer());
        }
    }

    private void Record()
    {
        if (Addons?.Recorder is { } recorder)
        {
            // The same command starts and stops a recording, so the mode is read only after the
            // call to learn which of the two happened.
            recorder.Record();
            Announce(recorder.mode == KOVA_Recorder.RecorderMode.Record ? "Recording Started" : "Recording Stopped");
        }
    }

    private void Replay()
    {
        if (Addons?.Recorder is { } recorder)
        {
            // Works as Record does: the mode after the call decides between the two texts.
            recorder.Play();
            Announce(recorder.mode == KOVA_Recorder.RecorderMode.Play ? "Replaying Started" : "Replaying Stopped");
        }
    }
}
