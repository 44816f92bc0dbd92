/*
 * Watches a label by comparing its text and colour with those of the previous frame, so whoever
 * sets the text need not report it. OnFrame hands over to React, which calls Flash on a new text
 * and otherwise eases the colour back. Shakes run as routines beside this and move the object
 * around the pose stored in OnFirstFrame.
 */
namespace TUVA.UI;

/// <summary>Makes the label on its object flash, shake or play its animation when the text changes.</summary>
public sealed class MZ_AnimateTextOnChange : Component
{
    /// <summary>Seconds after the game's start in which texts are still being filled in.</summary>
    private const float QuietTime = 1;
    private const float RecoveryRate = 10;
    private const float ShakeRate = 50;

    public bool changeColorOnChange;
    public bool changeColorToRedOnLowerValue;

    /// <summary>Keeps the changed colour.</summary>
    public bool permanent;
    public bool shake;
    public bool shakeOnEnable;
    public bool shakeOnColorChange;

    /// <summary>Seconds that a shake lasts.</summary>
    public float damageTime = 0.1f;
    public float shakeRange = 20;
    public Color color = Color.White;

    private Label? text;
    private Animator? anim;
    private Color defColor;
    private Color oldColor;
    private string? oldText;
    private Vector3 orgPosition;
    private Quaternion orgRotation = Quaternion.Identity;

    public void Shake() => StartRoutine(Shaking());

    protected override void OnCreate()
    {
        text = Get<Label>();
        anim = Get<Animator>();
        defColor = oldColor = text?.Color ?? Color.White;
    }

    protected override void OnFirstFrame()
    {
        // The resting pose has to be read before the first shake, since Shaking measures its jolts
        // from it and ends on it.
        orgPosition = Owner.LocalPosition;
        orgRotation = Owner.LocalRotation;
        if (shakeOnEnable)
        {
            Shake();
        }
    }

    protected override void OnFrame()
    {
        if (text is null)
        {
            return;
        }

        // During the quiet time, and on the first frame of a label created later, the present
        // colour is taken as the resting one and nothing reacts.
        if (Time.Now < QuietTime || oldText is null)
        {
            defColor = text.Color;
        }
        else
        {
            React(text);
        }

        // Stored after React, so a colour that React has set itself is not taken for a new change
        // in the next frame.
        oldText = text.Text;
        oldColor = text.Color;
    }

    /// <summary>
    /// Text that is not a number counts as 0 in the comparison.
    /// </summary>
    private static float NumberIn(string? words) => float.TryParse(words, out var number) ? number : 0;

    private void React(Label label)
    {
        if (label.Text != oldText)
        {
            Flash(label);
        }
        else if (anim is { IsPlaying: false } && !permanent)
        {
            label.Color = Color.Lerp(label.Color, defColor, Time.Delta * RecoveryRate);
        }

        if (shakeOnColorChange && DiffersVisibly(label.Color, oldColor))
        {
            Shake();
        }
    }

    private static bool DiffersVisibly(Color a, Color b) =>
        Vector4.DistanceSquared(new Vector4(a.R, a.G, a.B, a.A), new Vector4(b.R, b.G, b.B, b.A)) >= 1e-10f;

    private void Flash(Label label)
    {
        if (anim is { IsPlaying: false, Clips: [var clip, ..] })
        {
            anim.Play(clip);
        }

        if (changeColorToRedOnLowerValue)
        {
            // Going from 120 to 95 turns the label red, while a rise keeps the colour it has.
            label.Color = NumberIn(label.Text) < NumberIn(oldText) ? Color.Red : label.Color;
        }
        else if (changeColorOnChange)
        {
            label.Color = color;
        }

        if (shake)
        {
            Shake();
        }
    }

    private IEnumerator<Wait> Shaking()
    {
        for (float elapsed = 0; elapsed < damageTime; elapsed += Time.Delta)
        {
            // For random values from 0 to 1, taking off 0.5 centres the jolt, so a range of 20
            // reaches at most 10 units either way on each axis.
            var jolt = (new Vector3(Rng.Value, Rng.Value, Rng.Value) - new Vector3(0.5f)) * shakeRange;
            Owner.LocalPosition = Vector3.Lerp(Owner.LocalPosition, orgPosition + jolt, Maths.Clamp01(Time.Delta * ShakeRate));
            yield return Wait.Frame;
        }

        Owner.LocalPosition = orgPosition;
        Owner.LocalRotation = orgRotation;
    }
}
