namespace TUVA.UI;

/// <summary>A section of the garage. Its name is the preference that holds the section's chosen item.</summary>
public enum CustomizationType
{
    Decal,
    Wheel,
    Paint,
    Siren,
    Neon,
}
