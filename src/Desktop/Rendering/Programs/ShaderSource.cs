using System.Text.Json;
using System.Text.RegularExpressions;

namespace TUVA.Desktop.Rendering;

/// <summary>The text of one variant of a shader, assembled from the embedded files.</summary>
internal sealed partial record ShaderSource(string Vertex, string Fragment)
{
    /// <summary>The features of surfaces that relay their uniforms; see <see cref="PaysToRelay"/>.</summary>
    private const ShaderFeatures Broad = ShaderFeatures.FewLamps | ShaderFeatures.ManyLamps | ShaderFeatures.LightMapped;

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
    /// rasteriser. That pays where each pixel reads a great many, the lamps', and where few triangles cover many pixels:
    /// the passes over the whole picture, the square of a contact shadow and light-mapped ground. Backdrops drew no faster
    /// for it. Bodywork has so many uniforms and such small triangles that relaying them costs more than it saves even
    /// under lamps.
    /// </summary>
    private static bool PaysToRelay(ShaderKind kind, ShaderFeatures features) => kind switch
    {
        ShaderKind.Coated => false,
        ShaderKind.Sky or ShaderKind.Bright or ShaderKind.Blur or ShaderKind.Finish or ShaderKind.Contact => true,
        _ => (features & Broad) != 0,
    };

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
