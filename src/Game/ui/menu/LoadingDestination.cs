using TUVA.SaveData;

namespace TUVA.UI;

/// <summary>Shows the picture and the name of the place that is being loaded.</summary>
public sealed class LoadingDestination : Component
{
    [Required] public Picture picture = null!;
    [Required] public Label title = null!;

    /// <summary>By build index.</summary>
    public Dictionary<int, (string Name, Sprite? Picture)> places = [];

    protected override void OnEnable() =>
        (title.Text, picture.Sprite) = places.GetValueOrDefault(MZ_API.GetPlayerData().selectedScene, ("", null));
}
