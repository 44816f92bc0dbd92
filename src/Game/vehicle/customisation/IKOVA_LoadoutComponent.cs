namespace TUVA.Vehicle;

/// <summary>A record that customisation managers copy their state into.</summary>
public interface IKOVA_LoadoutComponent
{
    void UpdateLoadout(Component? component);
}
