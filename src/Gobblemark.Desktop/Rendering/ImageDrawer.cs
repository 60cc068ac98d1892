/*
 * Turns one canvas image into textured fans handed to the shared batch. Draw works out the tint
 * and the local-to-surface mapping, then picks one of two paths: nine patches for a sliced sprite
 * with a border, a single fan for everything else. Both paths fill the same scratch arrays before
 * each fan, so an instance can handle only one image at a time.
 */
using System.Numerics;
using Gobblemark.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Gobblemark.Engine.Image;

namespace Gobblemark.Desktop;

/// <summary>Draws canvas images: the visible part of simple and filled ones as a fan, sliced ones as nine patches.</summary>
internal sealed class ImageDrawer
{
    readonly SpriteTextures _textures;
    readonly CanvasBatch _batch;
    readonly List<Vector2> _fill = new();
    readonly Vector2[] _points = new Vector2[8];
    readonly Vector2[] _uvs = new Vector2[8];

    public ImageDrawer(SpriteTextures textures, CanvasBatch batch)
    {
        _textures = textures;
        _batch = batch;
    }

    public void Draw(Image image, float alpha, float screenHeight)
    {
        var c = image.color * image.tint;
        var color = c.WithAlpha(c.a * alpha).ToRaylib();
        // Tested after conversion, so an alpha too faint for the converted colour also ends here,
        // before any texture lookup.
        if (color.A == 0) return;
        var space = new CanvasSpace(image.transform.localToWorldMatrix, screenHeight);
        var texture = _textures.Get(image.sprite);
        if (image.type == ImageType.Sliced && image.sprite != null && image.sprite.border != Vector4.Zero)
            DrawSliced(image, space, texture, color);
        else
            DrawFan(image, space, texture, color);
    }

    void DrawFan(Image image, CanvasSpace space, Texture2D texture, Color color)
    {
        image.GetFillPolygon(_fill);
        if (_fill.Count < 3) return;
        var r = image.GetDrawRect();
        // The scratch arrays hold eight points; a longer polygon is cut to its first eight.
        int n = Math.Min(_fill.Count, _points.Length);
        for (int i = 0; i < n; i++)
        {
            // Fill points are fractions of the draw rectangle, so the same point places the corner
            // and serves as its texture coordinate.
            var p = _fill[i];
            _points[i] = space.ToSurface(r.x + p.X * r.width, r.y + p.Y * r.height);
            _uvs[i] = p;
        }
        CanvasGeometry.Fan(_batch, texture, _points.AsSpan(0, n), _uvs.AsSpan(0, n), color);
    }

    void DrawSliced(Image image, CanvasSpace space, Texture2D texture, Color color)
    {
        var sprite = image.sprite!; // drawn sliced only with a sprite
        var r = image.rectTransform.rect;
        float perUnit = image.pixelsPerUnitMultiplier > 0 ? image.pixelsPerUnitMultiplier : 1f;
        var b = sprite.border / perUnit; // left, bottom, right, top in local units
        // Borders wider than the rectangle shrink in proportion: 30 and 10 in a width of 20 give a
        // factor of 0.5, so 15 and 5, and the middle column has no width left.
        float shrinkX = b.X + b.Z > r.width && b.X + b.Z > 0 ? r.width / (b.X + b.Z) : 1f;
        float shrinkY = b.Y + b.W > r.height && b.Y + b.W > 0 ? r.height / (b.Y + b.W) : 1f;

        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + b.X * shrinkX, r.xMax - b.Z * shrinkX, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + b.Y * shrinkY, r.yMax - b.W * shrinkY, r.yMax };
        // Texture cuts use the undivided border, so the multiplier and the shrinking change a
        // patch's drawn size but not the texels it shows.
        Span<float> us = stackalloc float[] { 0f, sprite.border.X / sprite.width, 1f - sprite.border.Z / sprite.width, 1f };
        Span<float> vs = stackalloc float[] { 0f, sprite.border.Y / sprite.height, 1f - sprite.border.W / sprite.height, 1f };

        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            // Skips patches emptied by a zero border or by shrinking.
            if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row]) continue;
            _points[0] = space.ToSurface(xs[col], ys[row]);
            _points[1] = space.ToSurface(xs[col + 1], ys[row]);
            _points[2] = space.ToSurface(xs[col + 1], ys[row + 1]);
            _points[3] = space.ToSurface(xs[col], ys[row + 1]);
            _uvs[0] = new Vector2(us[col], vs[row]);
            _uvs[1] = new Vector2(us[col + 1], vs[row]);
            _uvs[2] = new Vector2(us[col + 1], vs[row + 1]);
            _uvs[3] = new Vector2(us[col], vs[row + 1]);
            CanvasGeometry.Fan(_batch, texture, _points.AsSpan(0, 4), _uvs.AsSpan(0, 4), color);
        }
    }
}
