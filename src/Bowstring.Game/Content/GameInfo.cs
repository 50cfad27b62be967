using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;

namespace Bowstring.Game.Content;

/// <summary>
/// One of our other games, for a cross-promotion card: its name, its store link and the file name of its
/// picture, which lives in the <see cref="Folder"/> folder of the data folder. Nothing in a match or a
/// menu shows one; a card that does reads the picture with <see cref="Load"/> and opens the link with
/// <see cref="Open"/>.
/// </summary>
/// <param name="Name">The game's name, as a card shows it.</param>
/// <param name="Link">Where the card leads: an http or https address, or nothing opens.</param>
/// <param name="PictureFile">A plain file name inside <see cref="Folder"/>; anything with a folder in it is refused.</param>
public sealed record GameInfo(string Name, string Link, string PictureFile)
{
    /// <summary>The pictures' folder, inside the data folder.</summary>
    public const string Folder = "promo";

    /// <summary>The largest picture file read, in bytes.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>The widest and tallest picture taken, in pixels.</summary>
    public const int MaxSide = 1024;

    /// <summary>How tall the picture's sprite stands, in world units; its width follows the picture's shape.</summary>
    public const float PictureHeight = 2f;

    /// <summary>The picture, once <see cref="Load"/> found a good one.</summary>
    public Sprite? Picture { get; init; }

    /// <summary>
    /// This entry with its picture read from the data folder, or with none and one warning line in the log
    /// when the file is missing, cannot be read, is no picture we read, or is too large.
    /// </summary>
    public GameInfo Load()
    {
        var (picture, problem) = Read(Application.persistentDataPath);
        if (problem is not null)
        {
            Debug.LogWarning($"Promotion picture \"{LinkPolicy.Printable(PictureFile)}\" for {LinkPolicy.Printable(Name)} not shown: {problem}.");
        }

        return this with { Picture = picture };
    }

    /// <summary>Opens the link in the player's browser, by the engine's rule: http and https only, anything else refused with a warning.</summary>
    public void Open() => Application.OpenURL(Link);

    private (Sprite? Picture, string? Problem) Read(string dataFolder)
    {
        if (!IsPlainFileName(PictureFile))
        {
            return (null, "the name must be a plain file name, with no folder in it");
        }

        var path = Path.Combine(dataFolder, Folder, PictureFile);
        try
        {
            if (Directory.Exists(path))
            {
                return (null, "a folder stands where the file should be");
            }

            if (!File.Exists(path))
            {
                return (null, $"there is no such file in {Path.Combine(dataFolder, Folder)}");
            }

            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.Length > MaxFileBytes)
            {
                return (null, $"the file is larger than {MaxFileBytes / (1024 * 1024)} MB");
            }

            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            var image = PngDecoder.Decode(bytes, MaxSide);
            var size = new Vector2(PictureHeight * image.Width / image.Height, PictureHeight);
            var sprite = Sprite.Create($"promotion {Name}", size).Rect(Vector2.Zero, size, Paint.Image(image, Vector2.Zero, size)).Build();
            return (sprite, null);
        }
        catch (InvalidDataException bad)
        {
            return (null, $"it is no picture this game reads ({bad.Message})");
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            return (null, $"it could not be read ({failed.Message})");
        }
    }

    private static bool IsPlainFileName(string name) =>
        !string.IsNullOrWhiteSpace(name)
        && name is not ("." or "..")
        && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !Path.IsPathRooted(name);
}
