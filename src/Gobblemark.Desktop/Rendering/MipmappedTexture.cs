using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Uploads a picture with its smaller levels made on the CPU. Software GL takes a sixth of a second
/// over its first mipmap generation on the GPU (and then a few milliseconds for each texture); the
/// CPU makes a font atlas's levels in about twenty milliseconds.
/// </summary>
internal static class MipmappedTexture
{
    /// <summary>Takes the image (in Raylib's memory, which it frees) and returns the texture, filtered trilinearly.</summary>
    public static Texture2D Upload(Image image)
    {
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
