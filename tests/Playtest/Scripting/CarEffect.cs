namespace TUVA.Playtest.Scripting;

/// <summary>Something that can be seen on or behind the player's car.</summary>
public enum CarEffect
{
    Smoke,
    SkidMarks,
    Flames,
    Sparks,
    Dents,
    BrokenLamp,
    LooseBumper,
    NoDamage,
}
