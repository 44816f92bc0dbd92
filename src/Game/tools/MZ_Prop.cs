namespace TUVA.Tools;

/// <summary>A loose object that lies still, and costs nothing, until something hits it.</summary>
public sealed class MZ_Prop : Component
{
    public Body? rigid;

    protected override void OnFirstFrame()
    {
        rigid = Get<Body>();
        rigid?.Sleep();
    }
}
