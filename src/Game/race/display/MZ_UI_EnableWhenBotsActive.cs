using TUVA.SaveData;

namespace TUVA.Race;

/// <summary>Shows its content only while computer rivals are chosen for online races.</summary>
public sealed class MZ_UI_EnableWhenBotsActive : Component
{
    [Required] public SceneObject content = null!;

    protected override void OnFrame() => content.SetActive(MZ_API.GetBots());
}
