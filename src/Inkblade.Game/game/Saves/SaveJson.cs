using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// The save files' JSON: public fields by their declared names in declaration order, nulls written, no indentation,
/// UTF-8 with a byte-order mark. Missing keys keep the constructor's value.
/// </summary>
public static class SaveJson
{
    private static readonly UTF8Encoding WithBom = new(encoderShouldEmitUTF8Identifier: true);

    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // Names may hold any character; keep them readable in the file but still valid JSON.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static byte[] ToFileBytes<T>(T value) => WithBom.GetPreamble().Concat(WithBom.GetBytes(Serialize(value))).ToArray();

    /// <summary>The object of a file's text, or null with the reason when it is not one.</summary>
    public static T? Deserialize<T>(string text, out string? error) where T : class
    {
        error = null;
        try
        {
            var value = JsonSerializer.Deserialize<T>(text.TrimStart('\uFEFF'), Options);
            if (value == null)
            {
                error = "empty";
            }
            return value;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
        catch (NotSupportedException e)
        {
            error = e.Message;
            return null;
        }
    }
}
