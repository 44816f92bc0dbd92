using System.Text.Json;
using System.Text.RegularExpressions;

namespace TUVA.Desktop.Rendering;

/// <summary>Assembles shader text from the embedded files.</summary>
internal static partial class ShaderSource
{
    public static string Vertex(ShaderKind kind, ShaderFeatures features) => Assemble(kind, features, kind switch
    {
        ShaderKind.Interface => "interface.vert",
        ShaderKind.Depth => "depth.vert",
        ShaderKind.Sky or ShaderKind.Bright or ShaderKind.Blur or ShaderKind.Finish => "screen.vert",
        _ => "surface.vert",
    });

    public static string Fragment(ShaderKind kind, ShaderFeatures features) =>
        Assemble(kind, features, $"{kind.ToString().ToLowerInvariant()}.frag");

    private static string Assemble(ShaderKind kind, ShaderFeatures features, string file)
    {
        IEnumerable<string> defines = $"{kind}, {features}".Split(", ")
            .Select(name => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(name)}\n");
        return $"#version 330\n{string.Concat(defines)}{Read("common.glsl")}{Read(file)}";
    }

    private static string Read(string file)
    {
        using Stream stream = typeof(ShaderSource).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException($"There is no shader file named {file}.");
        return Include().Replace(new StreamReader(stream).ReadToEnd(), include => Read(include.Groups[1].Value));
    }

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include();
}
