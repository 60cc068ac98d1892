using Gobblemark.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Raylib_cs.Image;

namespace Gobblemark.Desktop;

/// <summary>
/// Sprites as GPU textures, uploaded the first time they are drawn and kept (the game paints a few
/// dozen at start-up). Rows go up bottom row first, so texture v runs upwards like the engine's y.
/// Mipmapped, so that large painted icons stay smooth when drawn small.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    Texture2D _white;
    bool _whiteLoaded;

    /// <summary>A plain white texel, for images without a sprite.</summary>
    public Texture2D White
    {
        get
        {
            if (!_whiteLoaded)
            {
                var image = Raylib.GenImageColor(1, 1, Color.White);
                _white = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                _whiteLoaded = true;
            }
            return _white;
        }
    }

    public Texture2D Get(Sprite? sprite)
    {
        if (sprite == null) return White;
        if (_textures.TryGetValue(sprite, out var texture)) return texture;
        texture = Upload(sprite);
        _textures[sprite] = texture;
        return texture;
    }

    static unsafe Texture2D Upload(Sprite sprite)
    {
        Texture2D texture;
        fixed (byte* pixels = sprite.pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = sprite.width,
                Height = sprite.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // Copied into Raylib's memory, where the levels are added.
            texture = MipmappedTexture.Upload(Raylib.ImageCopy(image));
        }
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
        if (_whiteLoaded) Raylib.UnloadTexture(_white);
        _whiteLoaded = false;
    }
}
