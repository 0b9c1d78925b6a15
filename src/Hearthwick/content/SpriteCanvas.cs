/*
 * Paints shapes into a float RGBA buffer and turns it into a byte sprite at the end. Most shapes
 * pass a bounding box and a signed distance function to Shade, which works out how much of each
 * pixel is covered and lets Blend mix the colour in. Star goes through Polygon, Arc through Line,
 * and the gradient calls Blend directly. Painting methods return the same canvas, so calls chain,
 * and their order is the order of the layers.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A tiny painter for the game's pictures: filled shapes with soft (antialiased) edges, painted in
/// order over each other. Coordinates are pixels from the top-left, y down, like the sprite rows.
/// </summary>
public sealed class SpriteCanvas
{
    /// <summary>
    /// Four floats a pixel in the order R, G, B, A, row by row from the top, with colour not
    /// multiplied by alpha. A new canvas is all zeros, so it starts transparent.
    /// </summary>
    private readonly float[] rgba;

    public SpriteCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        rgba = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public SpriteCanvas Fill(Color color) => VerticalGradient(color, color);

    /// <summary>
    /// Blends rows from "from" up to but not including "to"; a negative "to" means the bottom edge.
    /// With 128 rows the divisor is 127, so row 0 is exactly the top colour and row 127 the bottom
    /// one. The floor of 1 avoids dividing by zero on a one-row band.
    /// </summary>
    public SpriteCanvas VerticalGradient(Color top, Color bottom, float from = 0f, float to = -1f)
    {
        to = to < 0f ? Height : to;
        for (var y = (int)MathF.Max(0, from); y < Math.Min(Height, (int)MathF.Ceiling(to)); y++)
        {
            var c = Color.Lerp(top, bottom, (y - from) / MathF.Max(1f, to - from - 1f));
            for (var x = 0; x < Width; x++)
                Blend(x, y, c, 1f);
        }

        return this;
    }

    public SpriteCanvas Circle(float cx, float cy, float r, Color color) =>
        Shade(cx - r, cy - r, cx + r, cy + r, color, (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r);

    public SpriteCanvas Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Shade(cx - rx, cy - ry, cx + rx, cy + ry, color, (x, y) =>
        {
            var k = MathF.Sqrt((x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry));
            // An estimate, exact only along the shorter axis. With radii 40 and 10, a point 4
            // pixels past the long end counts as 1 pixel away, so the edge is softer there. Both
            // radii must be above zero.
            return (k - 1f) * MathF.Min(rx, ry);
        });

    /// <summary>
    /// The band is centred on r: radius 20 and width 4 paint from 18 to 22.
    /// </summary>
    public SpriteCanvas Ring(float cx, float cy, float r, float width, Color color) =>
        Shade(cx - r - width, cy - r - width, cx + r + width, cy + r + width, color,
            (x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - width * 0.5f);

    public SpriteCanvas RoundedRect(float x, float y, float w, float h, float radius, Color color)
    {
        var cx = x + w * 0.5f;
        var cy = y + h * 0.5f;
        // Half-size of the box left once the corner radius is taken off; keep the radius within
        // half the shorter side or this goes negative. For a 20 pixel square with radius 4 it is
        // 6, so a point 9 right of the centre gets 3 - 4 = -1, one pixel inside.
        var hx = w * 0.5f - radius;
        var hy = h * 0.5f - radius;
        return Shade(x, y, x + w, y + h, color, (px, py) =>
        {
            var qx = MathF.Abs(px - cx) - hx;
            var qy = MathF.Abs(py - cy) - hy;
            var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        });
    }

    /// <summary>A stroke with round ends.</summary>
    public SpriteCanvas Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var half = width * 0.5f;
        return Shade(MathF.Min(x0, x1) - half, MathF.Min(y0, y1) - half, MathF.Max(x0, x1) + half, MathF.Max(y0, y1) + half, color,
            (x, y) => SegmentDistance(new Vector2(x, y), new Vector2(x0, y0), new Vector2(x1, y1)) - half);
    }

    /// <summary>Part of a circle's edge, angles in degrees from the right, turning downwards (a smile runs 20 to 160).</summary>
    public SpriteCanvas Arc(float cx, float cy, float r, float fromDegrees, float toDegrees, float width, Color color)
    {
        // The curve is drawn as 24 straight strokes whose round ends overlap, which closes the
        // gaps at the bends.
        const int Steps = 24;
        var previous = Point(fromDegrees);
        for (var i = 1; i <= Steps; i++)
        {
            var next = Point(fromDegrees + (toDegrees - fromDegrees) * i / Steps);
            Line(previous.X, previous.Y, next.X, next.Y, width, color);
            previous = next;
        }

        return this;

        Vector2 Point(float degrees)
        {
            var a = degrees * MathF.PI / 180f;
            return new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
    }

    /// <summary>
    /// Needs at least one point; the last joins back to the first. The even-odd rule gives the sign
    /// and the nearest edge the distance.
    /// </summary>
    public SpriteCanvas Polygon(Color color, params Vector2[] points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Shade(min.X, min.Y, max.X, max.Y, color, (x, y) =>
        {
            var at = new Vector2(x, y);
            var inside = false;
            var nearest = float.MaxValue;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var a = points[i];
                var b = points[j];
                // The first test skips level edges, so the division never meets a zero height.
                if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X)
                    inside = !inside;
                nearest = MathF.Min(nearest, SegmentDistance(at, a, b));
            }

            return inside ? -nearest : nearest;
        });
    }

    /// <summary>A five-pointed star, point up.</summary>
    public SpriteCanvas Star(float cx, float cy, float outer, float inner, Color color)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Steps of 36 degrees from straight up, taking the outer and inner radius in turn.
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }

        return Polygon(color, points);
    }

    public Sprite ToSprite(string name)
    {
        var bytes = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i++)
            bytes[i] = (byte)MathF.Round(Math.Clamp(rgba[i], 0f, 1f) * 255f);
        return new Sprite(name, Width, Height, bytes);
    }

    /// <summary>Paints pixels inside a signed distance (negative inside), with a one-pixel soft edge.</summary>
    private SpriteCanvas Shade(float minX, float minY, float maxX, float maxY, Color color, Func<float, float, float> distance)
    {
        // One pixel of margin leaves room for the soft edge. Clamping keeps Blend inside the
        // buffer, and a shape wholly off the canvas gives an empty loop.
        var x0 = Math.Max(0, (int)MathF.Floor(minX) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX) + 1);
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Measured at the pixel's centre: a distance of 0 gives half coverage, -0.25 gives
                // 0.75, and 0.5 or more gives none.
                var coverage = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f);
                if (coverage > 0f)
                    Blend(x, y, color, coverage);
            }
        }

        return this;
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        var i = (y * Width + x) * 4;
        var a = color.A * coverage;
        var under = rgba[i + 3];
        var outA = a + under * (1f - a);
        // Nothing to show in either layer; returning here also avoids dividing by zero below.
        if (outA <= 0f)
            return;
        // Dividing by the combined alpha keeps the colour whole: half-covered red on an empty
        // pixel stays full red at alpha 0.5 instead of darkening.
        rgba[i] = (color.R * a + rgba[i] * under * (1f - a)) / outA;
        rgba[i + 1] = (color.G * a + rgba[i + 1] * under * (1f - a)) / outA;
        rgba[i + 2] = (color.B * a + rgba[i + 2] * under * (1f - a)) / outA;
        rgba[i + 3] = outA;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // A segment of no length counts as its first point, so such a line paints a dot.
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
