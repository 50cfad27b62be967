using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Bowstring.Game.Options;

/// <summary>
/// The text of <c>settings.json</c>, read and written token by token. The file is read before the window
/// opens, and the serializer's first use (its options, converters and the metadata of these records, even
/// source-generated) cost a start-up some 40 ms there, against a few for the bare reader. Names are camel
/// case and matched in any case, comments and trailing commas are allowed, unknown names are passed over,
/// and the file is written indented for a player who opens it.
/// </summary>
internal static class PlayerSettingsJson
{
    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// The settings in <paramref name="text"/>, or null when it holds null. A field of the wrong kind
    /// keeps its default and adds a line to <paramref name="wrong"/>; the other fields stand.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, or not an object; the message says where.</exception>
    public static PlayerSettings? Read(string text, List<string> wrong)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, ReaderOptions);
        if (!reader.Read())
        {
            throw new JsonException("the file holds no JSON value");
        }

        var settings = reader.TokenType switch
        {
            JsonTokenType.Null => null,
            JsonTokenType.StartObject => ReadSettings(ref reader, bytes, wrong),
            _ => throw Wrong(ref reader, bytes, "$", "an object"),
        };

        // The reader throws on anything but comments and spaces after the one value.
        _ = reader.Read();
        return settings;
    }

    public static string Write(PlayerSettings settings)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("volume", settings.Volume);
            writer.WriteBoolean("fullScreen", settings.FullScreen);
            writer.WriteBoolean("colourBlindPalette", settings.ColourBlindPalette);
            writer.WriteBoolean("shotTrace", settings.ShotTrace);
            writer.WriteBoolean("keyboardPlay", settings.KeyboardPlay);
            writer.WriteBoolean("gamepadPlay", settings.GamepadPlay);
            writer.WriteBoolean("shotReplay", settings.ShotReplay);
            if (settings.Window is { } window)
            {
                writer.WriteStartObject("window");
                writer.WriteNumber("x", window.X);
                writer.WriteNumber("y", window.Y);
                writer.WriteNumber("width", window.Width);
                writer.WriteNumber("height", window.Height);
                writer.WriteEndObject();
            }
            else
            {
                writer.WriteNull("window");
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static PlayerSettings ReadSettings(ref Utf8JsonReader reader, byte[] bytes, List<string> wrong)
    {
        var settings = new PlayerSettings();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            try
            {
                settings = name.ToUpperInvariant() switch
                {
                    "VOLUME" => settings with { Volume = Number(ref reader, bytes, "$.volume") },
                    "FULLSCREEN" => settings with { FullScreen = Boolean(ref reader, bytes, "$.fullScreen") },
                    "COLOURBLINDPALETTE" => settings with { ColourBlindPalette = Boolean(ref reader, bytes, "$.colourBlindPalette") },
                    "SHOTTRACE" => settings with { ShotTrace = Boolean(ref reader, bytes, "$.shotTrace") },
                    "KEYBOARDPLAY" => settings with { KeyboardPlay = Boolean(ref reader, bytes, "$.keyboardPlay") },
                    "GAMEPADPLAY" => settings with { GamepadPlay = Boolean(ref reader, bytes, "$.gamepadPlay") },
                    "SHOTREPLAY" => settings with { ShotReplay = Boolean(ref reader, bytes, "$.shotReplay") },
                    "WINDOW" => settings with { Window = Placement(ref reader, bytes) },
                    _ => Skipped(ref reader, settings),
                };
            }
            catch (WrongKindException field)
            {
                // The value is passed over whole, so the fields after it are read as if it were right.
                wrong.Add(field.Message);
                reader.Skip();
                if (field.InsideWindow)
                {
                    SkipRestOf(ref reader);
                }
            }
        }

        return settings;
    }

    private static WindowPlacement? Placement(ref Utf8JsonReader reader, byte[] bytes)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return null;
        }

        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw Wrong(ref reader, bytes, "$.window", "an object or null");
        }

        var (x, y, width, height) = (0, 0, 0, 0);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            switch (name.ToUpperInvariant())
            {
                case "X":
                    x = Whole(ref reader, bytes, "$.window.x");
                    break;
                case "Y":
                    y = Whole(ref reader, bytes, "$.window.y");
                    break;
                case "WIDTH":
                    width = Whole(ref reader, bytes, "$.window.width");
                    break;
                case "HEIGHT":
                    height = Whole(ref reader, bytes, "$.window.height");
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }

        return new WindowPlacement(x, y, width, height);
    }

    /// <summary>Passes over the rest of the object the reader is inside, to its end.</summary>
    private static void SkipRestOf(ref Utf8JsonReader reader)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            reader.Skip();
        }
    }

    private static PlayerSettings Skipped(ref Utf8JsonReader reader, PlayerSettings settings)
    {
        reader.Skip();
        return settings;
    }

    private static float Number(ref Utf8JsonReader reader, byte[] bytes, string path) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var value) ? value : throw Wrong(ref reader, bytes, path, "a number");

    private static int Whole(ref Utf8JsonReader reader, byte[] bytes, string path) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value) ? value : throw Wrong(ref reader, bytes, path, "a whole number");

    private static bool Boolean(ref Utf8JsonReader reader, byte[] bytes, string path) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw Wrong(ref reader, bytes, path, "true or false"),
    };

    private static WrongKindException Wrong(ref Utf8JsonReader reader, byte[] bytes, string path, string expected) =>
        new($"{path} must be {expected}, on line {LineOf(bytes, reader.TokenStartIndex)}", path.StartsWith("$.window.", StringComparison.Ordinal));

    private static int LineOf(byte[] bytes, long index) => bytes.AsSpan(0, (int)Math.Min(index, bytes.Length)).Count((byte)'\n') + 1;
}
