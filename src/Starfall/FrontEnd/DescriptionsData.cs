using System.Text.Json.Serialization;

namespace Starfall.FrontEnd;

/// <summary>The top-level record of the "Langbase" table.</summary>
public sealed class DescriptionsData
{
    [JsonPropertyName("descriptions")]
    public List<Description>? descriptions { get; set; }
}

public sealed class Description
{
    [JsonPropertyName("descriptionCode")]
    public string? descriptionCode { get; set; }

    [JsonPropertyName("descriptionItems")]
    public List<DescriptionItem>? descriptionItems { get; set; }
}

public sealed class DescriptionItem
{
    [JsonPropertyName("language")]
    public string? language { get; set; }

    [JsonPropertyName("descriptionItem")]
    public string? descriptionItem { get; set; }
}

/// <summary>The table's reader, generated at build time: no reflection over the types when the game starts.</summary>
[JsonSerializable(typeof(DescriptionsData))]
internal sealed partial class DescriptionsJson : JsonSerializerContext
{
}
