using System.Text.Json;
using System.Text.RegularExpressions;

namespace TUVA.Desktop.Rendering;

/// <summary>The text of one variant of a shader, assembled from the embedded files.</summary>
internal sealed partial record ShaderSource(string Vertex, string Fragment)
{
    private static readonly string Uniforms = Read("uniforms.glsl");
    private static readonly string Common = Read("common.glsl");

    /// <param name="kind">The fragment shader.</param>
    /// <param name="features">What is compiled into it.</param>
    /// <param name="relaysUniforms">
    /// Mesa's software rasteriser spends twenty instructions on every uniform that a pixel reads, which is most of a simple
    /// shader, and only one on a flat input. So for it the vertex shader hands the uniforms on.
    /// </param>
    public static ShaderSource Of(ShaderKind kind, ShaderFeatures features, bool relaysUniforms)
    {
        IEnumerable<string> defines = $"{kind}, {features}".Split(", ")
            .Select(name => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(name)}\n");
        string head = $"#version 330\n{string.Concat(defines)}{Uniforms}";
        string vertex = Common + Read(VertexFileOf(kind));
        string fragment = Common + Read($"{kind.ToString().ToLowerInvariant()}.frag");
        if (!relaysUniforms)
        {
            return new ShaderSource(head + vertex, head + fragment);
        }

        string outputs = ForEachPlainUniform("flat out ${type} ${name}Relayed${length};");
        string copies = ForEachPlainUniform("${name}Relayed = ${name};");
        string inputs = ForEachPlainUniform("flat in ${type} ${name}Relayed${length};\n#define ${name} ${name}Relayed");
        return new ShaderSource(head + outputs + vertex.Replace("void main() {", $"void main() {{\n{copies}"), head + inputs + fragment);
    }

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
        using Stream stream = typeof(ShaderSource).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException($"There is no shader file named {file}.");
        return Include().Replace(new StreamReader(stream).ReadToEnd(), include => Read(include.Groups[1].Value));
    }

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include();

    [GeneratedRegex(@"^uniform (?<type>float|vec\d) (?<name>\w+)(?<length>\[\d+\])?;", RegexOptions.Multiline)]
    private static partial Regex PlainUniform();
}
