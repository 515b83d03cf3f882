/*
 * Turns each layer of a descriptor into a signed distance shape, turns the distance at every pixel
 * centre into coverage, and blends the layer's colour over what the buffer already holds. Layers
 * are drawn in list order, so later ones cover earlier ones. All public bakes end in the BakeRows
 * overload that takes prepared layers; Prepare builds the shapes ahead so that many small row
 * ranges can reuse them. Coordinates inside a sprite are its own pixels, and the offset and stride
 * apply only when a pixel is written.
 */
using System.Numerics;
using Crescent.Engine.Backend;

namespace Crescent.Engine.Render;

/// <summary>Draws sprite descriptors into an RGBA buffer, layer over layer, with soft one-pixel edges.</summary>
public static class SpriteBaker
{
    public static byte[] Bake(SpriteDescriptor d, IGlyphSource glyphs)
    {
        var pixels = new byte[d.Width * d.Height * 4];
        BakeInto(d, glyphs, pixels, d.Width, 0, 0);
        return pixels;
    }

    /// <summary>Draws <paramref name="d"/> with its top-left corner at (ox, oy) of a buffer <paramref name="stride"/> pixels wide.</summary>
    public static void BakeInto(SpriteDescriptor d, IGlyphSource glyphs, byte[] pixels, int stride, int ox, int oy) =>
        BakeRows(d, glyphs, pixels, stride, ox, oy, 0, d.Height);

    /// <summary>
    /// Draws only the sprite's rows from <paramref name="rowFrom"/> up to <paramref name="rowTo"/>: each pixel depends on
    /// nothing but its own place, so bands of a large sprite bake apart, on as many threads.
    /// </summary>
    public static void BakeRows(SpriteDescriptor d, IGlyphSource glyphs, byte[] pixels, int stride, int ox, int oy, int rowFrom, int rowTo) =>
        BakeRows(d, glyphs, null, pixels, stride, ox, oy, rowFrom, rowTo);

    /// <summary>
    /// A descriptor's layers made ready once (its labels rasterised), for a sprite whose rows bake in many small
    /// pieces; any thread may bake from them at once.
    /// </summary>
    public sealed class Prepared
    {
        internal Prepared(LayerShape[] shapes) => Shapes = shapes;
        internal readonly LayerShape[] Shapes;
    }

    /// <summary>
    /// Shapes sit at the index of their layer and are sized for this descriptor, so BakeRows must
    /// be given the same descriptor, with its layers unchanged.
    /// </summary>
    public static Prepared Prepare(SpriteDescriptor d, IGlyphSource glyphs)
    {
        var shapes = new LayerShape[d.Layers.Count];
        for (int i = 0; i < shapes.Length; i++) shapes[i] = LayerShape.Create(d.Layers[i], AreaOf(d, d.Layers[i]), glyphs);
        return new Prepared(shapes);
    }

    /// <summary>
    /// Layer areas are fractions of the sprite: on a sprite 64 wide, X 0.25 and Width 0.5 give
    /// pixels 16 to 48.
    /// </summary>
    private static RectF AreaOf(SpriteDescriptor d, SpriteLayer layer) =>
        new(layer.Area.X * d.Width, layer.Area.Y * d.Height, layer.Area.Width * d.Width, layer.Area.Height * d.Height);

    /// <summary><see cref="BakeRows(SpriteDescriptor, IGlyphSource, byte[], int, int, int, int, int)"/> from layers made ready by <see cref="Prepare"/> (null: made here).</summary>
    public static void BakeRows(SpriteDescriptor d, IGlyphSource glyphs, Prepared? prepared, byte[] pixels, int stride, int ox, int oy, int rowFrom, int rowTo)
    {
        for (int li = 0; li < d.Layers.Count; li++)
        {
            var layer = d.Layers[li];
            var area = AreaOf(d, layer);
            // The box reaches a pixel past the area so soft edges are not cut: an area from 10.4
            // to 30.4 visits x 9 to 31. Clipping to the sprite keeps a layer that overhangs it
            // from writing over neighbours in a shared buffer.
            int x0 = Math.Max(0, (int)MathF.Floor(area.X) - 1), x1 = Math.Min(d.Width, (int)MathF.Ceiling(area.Right) + 1);
            int y0 = Math.Max(rowFrom, (int)MathF.Floor(area.Y) - 1), y1 = Math.Min(rowTo, (int)MathF.Ceiling(area.Bottom) + 1);
            // Leaving before the shape is made spares rasterising a label that these rows do not
            // touch.
            if (y0 >= y1 || x0 >= x1) continue;
            var shape = prepared?.Shapes[li] ?? LayerShape.Create(layer, area, glyphs);
            for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float sd = shape.Distance(p);
                float cover = Sdf.Coverage(sd);
                if (cover <= 0) continue;
                // The gradient runs over the layer's whole area, not the rows asked for, so
                // separately baked bands meet without a step. A flat area takes the top colour
                // instead of dividing by zero.
                float t = area.Height > 0 ? Math.Clamp((p.Y - area.Y) / area.Height, 0, 1) : 0;
                var fill = layer.FillBottom is { } bottom ? Color.Lerp(layer.Fill, bottom, t) : layer.Fill;
                // Adding the border width moves the edge inwards: with a border of 3, a pixel 1
                // inside the outline (sd -1) gets 2, outside the inner edge, and takes the border
                // colour; at sd -10 it gets -7 and takes the fill.
                var c = layer.BorderWidth > 0 ? Color.Lerp(layer.Border, fill, Sdf.Coverage(sd + layer.BorderWidth)) : fill;
                Blend(pixels, ((oy + y) * stride + ox + x) * 4, c, cover * c.A);
            }
        }
    }

    /// <summary>
    /// Source-over blending with colours not premultiplied by alpha. Half-covering white over
    /// opaque black has a 0.5, da 1 and oa 1, so each channel becomes 128 and alpha stays 255.
    /// </summary>
    private static void Blend(byte[] px, int i, Color c, float a)
    {
        float da = px[i + 3] / 255f;
        float oa = a + da * (1 - a);
        // Both alphas are zero here, and Mix would divide by oa.
        if (oa <= 0) return;
        px[i] = Mix(px[i], c.R, a, da, oa);
        px[i + 1] = Mix(px[i + 1], c.G, a, da, oa);
        px[i + 2] = Mix(px[i + 2], c.B, a, da, oa);
        px[i + 3] = (byte)MathF.Round(oa * 255);
    }

    private static byte Mix(byte dst, float src, float a, float da, float oa) =>
        (byte)Math.Clamp(MathF.Round((src * a + dst / 255f * da * (1 - a)) / oa * 255), 0, 255);

    /// <summary>The signed distance of one layer, with its outline points placed once.</summary>
    internal sealed class LayerShape
    {
        private SpriteShape _shape;
        private Vector2 _centre, _half;
        private float _radius;
        /// <summary>
        /// Points and circles are in sprite pixels. The shape decides which are filled: _poly2
        /// holds the stem of a spade or club, _circles the club's lobes or the crescent's two
        /// discs.
        /// </summary>
        private Vector2[] _poly = [];
        private Vector2[] _poly2 = [];
        private (Vector2 C, float R)[] _circles = [];
        private GlyphBitmap _glyph;
        private RectF _glyphRect;

        public static LayerShape Create(SpriteLayer layer, RectF area, IGlyphSource glyphs)
        {
            var s = new LayerShape { _shape = layer.Shape };
            s._centre = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
            s._half = new Vector2(area.Width / 2, area.Height / 2);
            s._radius = layer.CornerRadius;
            // glyph shapes keep their aspect inside the largest centred square of the area
            float side = MathF.Min(area.Width, area.Height);
            // An area 40 by 20 at the origin gives a square of side 20 starting at (10, 0).
            var sq = new RectF(s._centre.X - side / 2, s._centre.Y - side / 2, side, side);
            switch (layer.Shape)
            {
                case SpriteShape.Heart: s._poly = Place(SuitShapes.Heart, sq); break;
                case SpriteShape.Diamond: s._poly = Place(SuitShapes.Diamond, sq); break;
                case SpriteShape.Star: s._poly = Place(SuitShapes.Star, sq); break;
                case SpriteShape.Spade:
                    s._poly = Place(SuitShapes.SpadeTop, sq);
                    s._poly2 = Place(SuitShapes.Stem, sq);
                    break;
                case SpriteShape.Club:
                    s._poly2 = Place(SuitShapes.Stem, sq);
                    s._circles = Array.ConvertAll(SuitShapes.ClubLobes, l => (new Vector2(sq.X + l.C.X * side, sq.Y + l.C.Y * side), l.R * side));
                    break;
                case SpriteShape.Polygon:
                    // A polygon stretches with the area instead of using the square. Under three
                    // points it stays empty, and Distance then reports it as infinitely far, so
                    // nothing is drawn.
                    s._poly = layer.Points is { Count: >= 3 } pts ? Place([.. pts], area) : [];
                    break;
                case SpriteShape.Crescent:
                    // The second disc is cut out of the first. CornerRadius is a fraction of the
                    // side here, not pixels: with side 100 and 0.2, a disc of radius 50 loses one
                    // of radius 42 centred 20 right and 8 up.
                    s._circles = [(s._centre, side / 2), (s._centre + new Vector2(layer.CornerRadius * side, -0.08f * side), side * 0.42f)];
                    break;
                case SpriteShape.Label:
                    s._glyph = glyphs.Rasterize(layer.Text ?? "", Math.Max(1, (int)area.Height));
                    // The smaller ratio fits the text both ways without distortion: an 80 by 20
                    // bitmap in a 40 by 20 area scales by 0.5 to 40 by 10, centred.
                    float scale = MathF.Min(area.Height / Math.Max(1, s._glyph.Height), area.Width / Math.Max(1, s._glyph.Width));
                    float gw = s._glyph.Width * scale, gh = s._glyph.Height * scale;
                    s._glyphRect = new RectF(s._centre.X - gw / 2, s._centre.Y - gh / 2, gw, gh);
                    break;
            }
            return s;
        }

        private static Vector2[] Place(Vector2[] unit, RectF r) =>
            Array.ConvertAll(unit, p => new Vector2(r.X + p.X * r.Width, r.Y + p.Y * r.Height));

        /// <summary>
        /// Negative inside the outline, positive outside. Parts are joined by taking the smaller
        /// distance.
        /// </summary>
        public float Distance(Vector2 p)
        {
            switch (_shape)
            {
                case SpriteShape.RoundedRect: return Sdf.RoundedBox(p, _centre, _half, _radius);
                case SpriteShape.Circle: return Sdf.Circle(p, _centre, MathF.Min(_half.X, _half.Y));
                // Glyph alpha stands in for a distance: full alpha gives -0.5, none gives 0.5, and
                // half lies on the edge.
                case SpriteShape.Label: return 0.5f - SampleGlyph(p);
                case SpriteShape.Polygon: return _poly.Length >= 3 ? Sdf.Polygon(p, _poly) : float.MaxValue;
                // The larger of the first distance and the negated second keeps what is inside the
                // first disc and outside the second.
                case SpriteShape.Crescent: return MathF.Max(Sdf.Circle(p, _circles[0].C, _circles[0].R), -Sdf.Circle(p, _circles[1].C, _circles[1].R));
                case SpriteShape.Club:
                {
                    float d = Sdf.Polygon(p, _poly2);
                    foreach (var (c, r) in _circles) d = MathF.Min(d, Sdf.Circle(p, c, r));
                    return d;
                }
                // Heart, diamond, star and spade come here; only the spade has a second outline to
                // join.
                default:
                {
                    float d = Sdf.Polygon(p, _poly);
                    return _poly2.Length > 0 ? MathF.Min(d, Sdf.Polygon(p, _poly2)) : d;
                }
            }
        }

        /// <summary>
        /// Blends the four nearest bitmap pixels. Subtracting 0.5 puts whole coordinates on their
        /// centres, so at the left edge u is -0.5, and the first column mixes equally with the
        /// empty one outside.
        /// </summary>
        private float SampleGlyph(Vector2 p)
        {
            if (_glyph.Width == 0 || _glyphRect.Width <= 0) return 0;
            float u = (p.X - _glyphRect.X) / _glyphRect.Width * _glyph.Width - 0.5f;
            float v = (p.Y - _glyphRect.Y) / _glyphRect.Height * _glyph.Height - 0.5f;
            int x = (int)MathF.Floor(u), y = (int)MathF.Floor(v);
            float fx = u - x, fy = v - y;
            float a = At(x, y) * (1 - fx) + At(x + 1, y) * fx;
            float b = At(x, y + 1) * (1 - fx) + At(x + 1, y + 1) * fx;
            return (a * (1 - fy) + b * fy) / 255f;
        }

        /// <summary>
        /// Pixels outside the bitmap count as clear, so text fades out at its borders and the
        /// neighbour reads stay in range.
        /// </summary>
        private float At(int x, int y) =>
            x < 0 || y < 0 || x >= _glyph.Width || y >= _glyph.Height ? 0 : _glyph.Alpha[y * _glyph.Width + x];
    }
}
