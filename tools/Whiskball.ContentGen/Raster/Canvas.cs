using System.Numerics;

namespace Whiskball.ContentGen.Raster;

/// <summary>
/// An RGBA picture drawn in design units: one unit is <see cref="Scale"/> pixels, so art drawn once in a
/// fixed design space renders sharp at any size. Pixels are kept premultiplied while drawing.
/// </summary>
internal sealed class Canvas
{
    private readonly float[] _px;

    public int Width { get; }
    public int Height { get; }
    public float Scale { get; }

    /// <summary>The design point at the picture's top-left corner.</summary>
    public float OriginX { get; }
    public float OriginY { get; }

    public Canvas(int width, int height, float scale = 1f, float originX = 0f, float originY = 0f)
    {
        Width = width;
        Height = height;
        Scale = scale;
        OriginX = originX;
        OriginY = originY;
        _px = new float[width * height * 4];
    }

    /// <summary>A canvas whose design space is <paramref name="designWidth"/> units wide, starting at the origin given.</summary>
    public static Canvas Design(int width, int height, float designWidth, float originX = 0f, float originY = 0f) =>
        new(width, height, width / designWidth, originX, originY);

    public float DesignWidth => Width / Scale;
    public float DesignHeight => Height / Scale;

    private Matrix3x2 _local = Matrix3x2.Identity;
    private float _localScale = 1f;

    /// <summary>
    /// Until disposed, drawing is placed: a local point p lands at p × <paramref name="scale"/> + (x, y).
    /// Lets art drawn in its own space be reused at another place and size.
    /// </summary>
    public IDisposable Place(float x, float y, float scale)
    {
        var saved = (_local, _localScale);
        _local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(x, y) * _local;
        _localScale *= scale;
        return new Restore(() => (_local, _localScale) = saved);
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    public void Fill(Shape shape, Paint paint, float opacity = 1f, float feather = 0f)
    {
        if (!_local.IsIdentity)
        {
            Matrix3x2.Invert(_local, out var inverse);
            shape = shape.Transform(_local);
            paint = new PlacedPaint(paint, inverse);
            feather *= _localScale;
        }

        var featherPx = MathF.Max(1f, feather * Scale);
        var b = shape.Bounds.Inflate(featherPx / Scale);
        var x0 = (int)Math.Clamp(MathF.Floor((b.X0 - OriginX) * Scale) - 1, 0, Width);
        var y0 = (int)Math.Clamp(MathF.Floor((b.Y0 - OriginY) * Scale) - 1, 0, Height);
        var x1 = (int)Math.Clamp(MathF.Ceiling((b.X1 - OriginX) * Scale) + 1, -1, Width - 1);
        var y1 = (int)Math.Clamp(MathF.Ceiling((b.Y1 - OriginY) * Scale) + 1, -1, Height - 1);
        if (x1 < x0 || y1 < y0)
            return;

        void Row(int y)
        {
            var dy = (y + 0.5f) / Scale + OriginY;
            for (var x = x0; x <= x1; x++)
            {
                var dx = (x + 0.5f) / Scale + OriginX;
                var d = shape.Distance(dx, dy) * Scale;
                var cov = Math.Clamp(0.5f - d / featherPx, 0f, 1f);
                if (cov <= 0f)
                    continue;
                var c = paint.At(dx, dy);
                var a = c.A * cov * opacity;
                if (a <= 0f)
                    continue;
                var i = (y * Width + x) * 4;
                var keep = 1 - a;
                _px[i] = c.R * a + _px[i] * keep;
                _px[i + 1] = c.G * a + _px[i + 1] * keep;
                _px[i + 2] = c.B * a + _px[i + 2] * keep;
                _px[i + 3] = a + _px[i + 3] * keep;
            }
        }

        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > 150_000)
            Parallel.For(y0, y1 + 1, Row);
        else
            for (var y = y0; y <= y1; y++)
                Row(y);
    }

    public void Stroke(Shape shape, float width, Paint paint, float opacity = 1f) =>
        Fill(shape.Outline(width), paint, opacity);

    /// <summary>Fill plus an outline on the edge, the look every piece of art shares.</summary>
    public void Ink(Shape shape, Paint fill, float outline, Color4 ink)
    {
        Fill(shape, fill);
        if (outline > 0)
            Stroke(shape, outline, ink);
    }

    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < _px.Length; i += 4)
        {
            var a = _px[i + 3];
            if (a <= 1f / 512)
                continue; // fully transparent pixels stay zero: smaller files
            bytes[i] = ToByte(_px[i] / a);
            bytes[i + 1] = ToByte(_px[i + 1] / a);
            bytes[i + 2] = ToByte(_px[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        return bytes;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static Vector2 V(float x, float y) => new(x, y);

    private sealed class PlacedPaint(Paint inner, Matrix3x2 inverse) : Paint
    {
        public override Color4 At(float x, float y)
        {
            var p = Vector2.Transform(new Vector2(x, y), inverse);
            return inner.At(p.X, p.Y);
        }
    }
}
