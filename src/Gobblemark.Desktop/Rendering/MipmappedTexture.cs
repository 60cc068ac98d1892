using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Uploads a picture with its smaller levels made on the CPU. Software GL takes a sixth of a second
/// over its first mipmap generation on the GPU (and then a few milliseconds for each texture); the
/// CPU makes a font atlas's levels in about twenty milliseconds, on any thread.
/// </summary>
internal static class MipmappedTexture
{
    /// <summary>Takes the image (in Raylib's memory, which it frees) and returns the texture, filtered trilinearly.</summary>
    public static Texture2D Upload(Image image)
    {
        AddLevels(ref image);
        var texture = UploadLevels(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    /// <summary>Adds the smaller levels to the image; needs no window, so it may run on a worker thread.</summary>
    public static void AddLevels(ref Image image) => Raylib.ImageMipmaps(ref image);

    /// <summary>The image with its levels as a texture filtered trilinearly (on the window's thread); the image stays the caller's.</summary>
    public static Texture2D UploadLevels(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
