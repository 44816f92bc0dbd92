using System.Text.Json;
using System.Text.RegularExpressions;

namespace TUVA.Desktop.Rendering;

/// <summary>The text of one variant of a shader, assembled from the embedded files.</summary>
internal sealed partial record ShaderSource(string Vertex, string Fragment)
{
    private static readonly string Uniforms = Read("uniforms.glsl");
    private static readonly string Common = Read("common.glsl");

    public static ShaderSource Of(ShaderKind kind, ShaderFeatures features)
    {
        var defines = $"{kind}, {features}".Split(", ")
            .Select(name => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(name)}\n");
        var head = $"#version 330\n{string.Concat(defines)}{Uniforms}";
        var fragmentFile = $"{kind.ToString().ToLowerInvariant()}.frag";
        var body = new ShaderSource(Common + Read(VertexFileOf(kind)), Common + Read(fragmentFile));

        if (features.HasFlag(ShaderFeatures.Software) && PaysToRelay(kind, features))
        {
            body = body.WithUniformsRelayed();
        }

        return new ShaderSource(head + body.Vertex, head + body.Fragment);
    }

    /// <summary>
    /// Mesa's software rasteriser spends twenty instructions on every uniform that a pixel reads, which is most of a simple
    /// shader, and only one on a flat input. So the vertex shader hands the uniforms on, and the linker drops the unread.
    /// </summary>
    private ShaderSource WithUniformsRelayed()
    {
        const string Main = "void main() {";
        var outputs = ForEachPlainUniform("flat out ${type} ${name}Relayed${length};");
        var copies = ForEachPlainUniform("${name}Relayed = ${name};");
        var inputs = ForEachPlainUniform("flat in ${type} ${name}Relayed${length};\n#define ${name} ${name}Relayed");
        return new ShaderSource(outputs + Vertex.Replace(Main, Main + copies), inputs + Fragment);
    }

    /// <summary>
    /// A relayed uniform costs every vertex a copy and every triangle its setup, on the one thread that feeds the
    /// rasteriser. That pays only where each pixel reads a great many: the lamps'. Bodywork has so many uniforms and such
    /// small triangles that relaying them costs more than it saves even then.
    /// </summary>
    private static bool PaysToRelay(ShaderKind kind, ShaderFeatures features) =>
        kind != ShaderKind.Coated && (features & (ShaderFeatures.FewLamps | ShaderFeatures.ManyLamps)) != 0;

    private static string VertexFileOf(ShaderKind kind) => kind switch
    {
        ShaderKind.Interface => "interface.vert",
        ShaderKind.Depth => "depth.vert",
        ShaderKind.Sky or ShaderKind.Bright or ShaderKind.Blur or ShaderKind.Finish => "screen.vert",
        _ => "surface.vert",
    };

    private static string ForEachPlainUniform(string line) =>
        string.Concat(PlainUniform().Matches(Uniforms).Select(uniform => $"{uniform.Result(line)}\n"));

    private static string Read(string file)
    {
        using var stream = typeof(ShaderSource).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException($"There is no shader file named {file}.");
        return Include().Replace(new StreamReader(stream).ReadToEnd(), include => Read(include.Groups[1].Value));
    }

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include();

    [GeneratedRegex(@"^uniform (?<type>float|vec\d) (?<name>\w+)(?<length>\[\d+\])?;", RegexOptions.Multiline)]
    private static partial Regex PlainUniform();
}
