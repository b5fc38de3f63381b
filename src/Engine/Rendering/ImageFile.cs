using StbImageSharp;

namespace SushiBelt.Engine;

/// <summary>
/// Decodes image files (PNG, JPEG, BMP, TGA, GIF's first frame) into textures whose pixels code can read, with
/// or without a window; level layouts are read from such pictures. Row 0 of the texture is the image's bottom row.
/// </summary>
public static class ImageFile
{
    /// <summary>The picture in <paramref name="data"/>; throws <see cref="InvalidDataException"/> when it is not one.</summary>
    public static Texture2D Decode(byte[] data, string name = "Image")
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"{name} is not a picture that can be read: {e.Message}", e);
        }
        var texture = new Texture2D(image.Width, image.Height, name);
        var pixels = new Color[image.Width * image.Height];
        byte[] rgba = image.Data;
        for (int row = 0; row < image.Height; row++)
        {
            int from = row * image.Width * 4;
            int to = (image.Height - 1 - row) * image.Width;
            for (int x = 0; x < image.Width; x++)
            {
                int p = from + x * 4;
                pixels[to + x] = new Color(rgba[p] / 255f, rgba[p + 1] / 255f, rgba[p + 2] / 255f, rgba[p + 3] / 255f);
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The picture in the file, named after it; none when the file is missing or unreadable, and the world's log
    /// says why.
    /// </summary>
    public static Texture2D? Load(string path, LogHub log)
    {
        try
        {
            return Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Error($"Cannot read the image {path}: {e.Message}");
            return null;
        }
    }
}
