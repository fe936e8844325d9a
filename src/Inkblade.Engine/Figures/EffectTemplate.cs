using System.Text.Json;
using System.Text.Json.Serialization;

namespace Inkblade.Engine.Figures;

/// <summary>How a layer's sprite meets what lies below it.</summary>
public enum EffectBlend
{
    Normal,
    Add,
    Screen,
    Multiply,
}

/// <summary>
/// One moment of a layer: where its sprite's centre stands (figure units: origin on the fighter's ground, facing
/// the opponent), its scale, turn in degrees, opacity and how much of it is revealed from its left edge (0..1),
/// which draws a stroke as a brush would.
/// </summary>
public sealed record EffectKey(float T, float X, float Y, float Scale = 1, float Rotation = 0, float Alpha = 1,
    float Reveal = 1);

/// <summary>
/// A sprite that shows between its first and last key. Keys are eased in between; a layer anchored on the target
/// is moved by the reach, the distance to the opponent. A tint ("RRGGBB") multiplies the sprite: white washes take
/// the colour, ink stays ink.
/// </summary>
public sealed record EffectLayer(string Sprite, EffectKey[] Keys, EffectBlend Blend = EffectBlend.Normal,
    bool OnTarget = false, string Tint = "");

/// <summary>An effect object: its sprites, back to front, and how long it shows.</summary>
public sealed record EffectTemplate(string Name, float Duration, EffectLayer[] Layers)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Every sprite the layers name, once each.</summary>
    public IEnumerable<string> Sprites => Layers.Select(layer => layer.Sprite).Distinct(StringComparer.Ordinal);

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>The template, or null when the text is not one.</summary>
    public static EffectTemplate? FromJson(string json)
    {
        try
        {
            var template = JsonSerializer.Deserialize<EffectTemplate>(json, Options);
            return template is { Layers: not null } && template.Layers.All(l => l.Keys is { Length: > 0 })
                ? template : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
