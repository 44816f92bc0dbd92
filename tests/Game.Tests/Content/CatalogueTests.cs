using System.Reflection;
using System.Text;
using TUVA.Content;
using TUVA.Game.Tests.SaveData;

namespace TUVA.Game.Tests.Content;

public sealed class CatalogueTests
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Catalog Catalog = GameContent.CreateCatalog();

    public static TheoryData<string> SceneNames => [.. Catalog.Scenes.Select(scene => scene.Name)];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void A_scene_has_its_required_references_and_plays_without_an_error(string name)
    {
        using var game = new Playtest.TestGame(name);

        Assert.Empty(Scenes.Roots().SelectMany(UnsetReferences));
        game.Run(2);
    }

    [Fact]
    public void Every_asset_and_template_builds_and_has_its_required_references()
    {
        using var world = SaveWorld.Start();

        Assert.All(Catalog.Assets.Keys, name => Assets.Load<Asset>(name));
        Assert.Empty(Catalog.Templates.Keys.Select(Assets.Template).SelectMany(UnsetReferences));
    }

    [Theory]
    [InlineData("""{ "tint": "#FFFFFF", "place": [1, 2, 3], "sise": 2 }""", "sise")]
    [InlineData("""{ "tint": "#FFFFFF" }""", "place")]
    [InlineData("""{ "tint": "white", "place": [1, 2, 3] }""", "tint")]
    [InlineData("""{ "tint": "#FFFFFF", "place": [1, 2] }""", "place")]
    public void A_mistake_in_a_content_file_names_the_file_and_the_field(string json, string field)
    {
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes(json));

        var error = Assert.Throws<InvalidDataException>(() => ContentFiles.Parse<Sample>(stream, "Things/sample.json"));

        Assert.Contains("Things/sample.json", error.Message);
        Assert.Contains(field, error.Message, StringComparison.OrdinalIgnoreCase);
    }

    private static IEnumerable<string> UnsetReferences(SceneObject root) =>
        from component in root.GetAllInChildren<Component>(includeInactive: true)
        from member in RequiredMembers(component.GetType())
        where (member is FieldInfo field ? field.GetValue(component) : ((PropertyInfo)member).GetValue(component)) == null
        select $"{component.Owner.Path}: {component.GetType().Name}.{member.Name}";

    private static IEnumerable<MemberInfo> RequiredMembers(Type? type) => type == null
        ? []
        : type.GetMembers(Declared).Where(member => member.IsDefined(typeof(RequiredAttribute)))
            .Concat(RequiredMembers(type.BaseType));

    private sealed record Sample(Color Tint, Vector3 Place, float Size = 1);
}
