using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>Saves what the window shows to a PNG at exactly the path given.</summary>
internal static class ScreenCapture
{
    /// <summary>
    /// Call after the frame is drawn and before it is presented. Writes through a temporary file in the
    /// same folder, so the path holds either the old file or the whole new picture, never half of one.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be made or the file cannot be written.</exception>
    public static void Save(string path)
    {
        var folder = Path.GetDirectoryName(path) ?? ".";
        Directory.CreateDirectory(folder);

        // What the batch still holds is not on screen yet.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.png");
        try
        {
            // Raylib picks the format from the extension, hence the temporary's .png whatever the name asked for.
            if (!Raylib.ExportImage(image, temporary))
            {
                throw new IOException($"Could not write the screenshot to {path}.");
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(temporary);
        }
    }
}
