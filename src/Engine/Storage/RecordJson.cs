using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace TUVA.Engine;

/// <summary>
/// Turns plain records into JSON and back by their public fields. Enumerations are numbers; vectors, rotations and colours are
/// objects with lower-case members. A member that is missing or null keeps its initial value, and an unknown one is skipped.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new FieldContract(),
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write(object record, bool indented = false) =>
        JsonConvert.SerializeObject(record, indented ? Formatting.Indented : Formatting.None, Settings);

    /// <summary>False when the text is not the JSON of such a record.</summary>
    public static bool TryRead<T>(string json, [NotNullWhen(true)] out T? record) where T : class
    {
        try
        {
            record = JsonConvert.DeserializeObject<T>(json, Settings);
        }
        catch (JsonException)
        {
            record = null;
        }

        return record != null;
    }

    private sealed class FieldContract : DefaultContractResolver
    {
        private static readonly Type[] LowerCased = [typeof(Vector2), typeof(Vector3), typeof(Quaternion), typeof(Color)];

        protected override List<MemberInfo> GetSerializableMembers(Type type) => type == typeof(Color)
            ? [.. type.GetProperties(BindingFlags.Instance | BindingFlags.Public)]
            : [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(IsStored)];

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization serialization)
        {
            var property = base.CreateProperty(member, serialization);
            if (LowerCased.Contains(member.DeclaringType))
            {
                property.PropertyName = member.Name.ToLowerInvariant();
            }

            return property;
        }

        private static bool IsStored(FieldInfo field) => !field.IsDefined(typeof(TransientAttribute));
    }
}
