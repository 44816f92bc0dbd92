namespace TUVA.Desktop.Rendering;

/// <summary>The fragment shaders, each named as its file is.</summary>
internal enum ShaderKind
{
    Unlit,
    Matte,
    Water,
    Coated,
    Floor,
    Haze,
    Contact,
    Depth,
    Sky,
    Bright,
    Blur,
    Finish,
    Interface,
}
