using System.Buffers;
using System.Text;
using System.Text.Json;

namespace CatCards.Desktop.Storage;

// The settings file's format: one JSON object of whole numbers under string keys.
static class SettingsFile
{
    /// Reads what it can of <paramref name="content"/> into <paramref name="values"/>; returns why the file is not
    /// sound, or null when it is. A bad value loses only its own key; a broken file keeps the keys read before the break.
    public static string? Read(ReadOnlySpan<byte> content, Dictionary<string, int> values)
    {
        if (content.StartsWith(Encoding.UTF8.Preamble)) content = content[Encoding.UTF8.Preamble.Length..];
        if (content.Trim(" \t\r\n"u8).IsEmpty) return "it is empty";
        var reader = new Utf8JsonReader(content, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        string? problem = null;
        try
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject) return "it does not hold a JSON object";
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value)) values[key] = value;
                else
                {
                    problem ??= $"the value of \"{key}\" is not a whole number in the range of an int";
                    reader.Skip();
                }
            }
            if (reader.Read()) return "there is more after the JSON object";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return "it is not valid JSON: " + e.Message;
        }
        return problem;
    }

    public static byte[] Write(IReadOnlyDictionary<string, int> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal)) writer.WriteNumber(key, values[key]);
            writer.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }
}
