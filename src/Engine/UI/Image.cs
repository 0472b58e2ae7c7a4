using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>A picture on the canvas.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; none draws the colour as a solid rectangle.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>How the picture fills its rectangle.</summary>
    public ImageType type { get; set; } = ImageType.Simple;

    /// <summary>Direction for <see cref="ImageType.Filled"/>.</summary>
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 = start at left/bottom/top, 1 = start at right/top.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Whether a radial fill turns clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Shown share 0..1 for filled images.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the picture's proportions inside the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Scale of a sliced border (canvas units per sprite pixel).</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sets the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null) transform.sizeDelta = new Vector2(sprite.fullWidth, sprite.fullHeight);
    }

    internal override void Emit(RenderContext ctx)
    {
        var r = transform.rect;
        var tint = color * StateTint;
        tint = tint.WithAlpha(tint.a * ctx.Alpha);
        if (tint.a <= 0.001f) { ctx.AddHit(this, r); return; }
        var uv = UvRect();
        if (preserveAspect && sprite is not null) r = Fit(r, sprite.aspect);
        switch (type)
        {
            case ImageType.Filled when fillMethod == FillMethod.Radial360:
                EmitRadial(ctx, r, uv, tint);
                break;
            case ImageType.Filled:
                EmitLinear(ctx, r, uv, tint);
                break;
            case ImageType.Sliced when sprite is not null && sprite.border != Vector4.Zero:
                EmitSliced(ctx, r, uv, tint);
                break;
            default:
                ctx.Quad(sprite?.texture, sprite is null ? r : Inset(r, sprite), uv, tint);
                break;
        }
        ctx.AddHit(this, transform.rect);
    }

    // uv rect with v = 0 at the top of the texture; returned as (u0, vTop, u1, vBottom) packed in a Rect (x, y, xMax, yMax)
    private Rect UvRect()
    {
        if (sprite is null) return new Rect(0, 0, 1, 1);
        var t = sprite.texture;
        var s = sprite.rect;
        return new Rect(s.x / t.width, s.y / t.height, s.width / t.width, s.height / t.height);
    }

    // A trimmed picture draws its pixels where they sat in the whole picture (local y runs upwards: bottom is padding.Y).
    private static Rect Inset(Rect r, Sprite s)
    {
        var p = s.padding;
        if (p == Vector4.Zero) return r;
        var sx = r.width / s.fullWidth;
        var sy = r.height / s.fullHeight;
        return new Rect(r.x + p.X * sx, r.y + p.Y * sy, s.rect.width * sx, s.rect.height * sy);
    }

    private static Rect Fit(Rect r, float aspect)
    {
        if (r.height <= 0) return r;
        var own = r.width / r.height;
        if (own > aspect)
        {
            var w = r.height * aspect;
            return new Rect(r.x + (r.width - w) / 2, r.y, w, r.height);
        }
        var h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) / 2, r.width, h);
    }

    private void EmitLinear(RenderContext ctx, Rect r, Rect uv, Color tint)
    {
        var f = fillAmount;
        if (f <= 0) return;
        if (fillMethod == FillMethod.Horizontal)
        {
            var w = r.width * f;
            var uw = uv.width * f;
            if (fillOrigin == 0) ctx.Quad(sprite?.texture, new Rect(r.x, r.y, w, r.height), new Rect(uv.x, uv.y, uw, uv.height), tint);
            else ctx.Quad(sprite?.texture, new Rect(r.xMax - w, r.y, w, r.height), new Rect(uv.xMax - uw, uv.y, uw, uv.height), tint);
        }
        else
        {
            var h = r.height * f;
            var uh = uv.height * f;
            // texture v runs downwards, local y upwards
            if (fillOrigin == 0) ctx.Quad(sprite?.texture, new Rect(r.x, r.y, r.width, h), new Rect(uv.x, uv.yMax - uh, uv.width, uh), tint);
            else ctx.Quad(sprite?.texture, new Rect(r.x, r.yMax - h, r.width, h), new Rect(uv.x, uv.y, uv.width, uh), tint);
        }
    }

    private void EmitRadial(RenderContext ctx, Rect r, Rect uv, Color tint)
    {
        var f = fillAmount;
        if (f <= 0) return;
        if (f >= 1) { ctx.Quad(sprite?.texture, r, uv, tint); return; }
        var cx = r.x + r.width / 2;
        var cy = r.y + r.height / 2;
        var corner = MathF.Atan2(r.width, r.height); // angle from the top to the top-right corner
        Span<float> cuts = stackalloc float[] { corner, MathF.PI - corner, MathF.PI + corner, 2 * MathF.PI - corner };
        var total = f * 2 * MathF.PI;
        var a0 = 0f;
        var ci = 0;
        while (a0 < total)
        {
            while (ci < cuts.Length && cuts[ci] <= a0 + 1e-5f) ci++;
            var a1 = Math.Min(total, ci < cuts.Length ? cuts[ci] : 2 * MathF.PI);
            var p0 = Edge(r, cx, cy, a0);
            var p1 = Edge(r, cx, cy, a1);
            var c = new Vector2(cx, cy);
            ctx.Triangle(sprite?.texture, c, p0, p1, r, uv, tint);
            a0 = a1;
        }

        Vector2 Edge(Rect rr, float x, float y, float angle)
        {
            var dir = fillClockwise ? new Vector2(MathF.Sin(angle), MathF.Cos(angle)) : new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            var sx = Math.Abs(dir.X) < 1e-6f ? float.MaxValue : rr.width / 2 / Math.Abs(dir.X);
            var sy = Math.Abs(dir.Y) < 1e-6f ? float.MaxValue : rr.height / 2 / Math.Abs(dir.Y);
            var s = Math.Min(sx, sy);
            return new Vector2(x + dir.X * s, y + dir.Y * s);
        }
    }

    private static void NarrowMiddle(Span<float> t, float cellSize, float unitsPerTexture)
    {
        if (!(unitsPerTexture > 0f) || !(cellSize > 0f)) return;
        var middle = t[2] - t[1];
        var wanted = cellSize / unitsPerTexture * Math.Sign(middle);
        if (MathF.Abs(wanted) >= MathF.Abs(middle)) return;
        var centre = (t[1] + t[2]) / 2f;
        t[1] = centre - wanted / 2f;
        t[2] = centre + wanted / 2f;
    }

    private void EmitSliced(RenderContext ctx, Rect r, Rect uv, Color tint)
    {
        var s = sprite!;
        var b = s.border * pixelsPerUnitMultiplier; // left, bottom, right, top in canvas units
        var tw = (float)s.texture.width;
        var th = (float)s.texture.height;
        var l = Math.Min(b.X, r.width / 2);
        var rr = Math.Min(b.Z, r.width / 2);
        var bo = Math.Min(b.Y, r.height / 2);
        var to = Math.Min(b.W, r.height / 2);
        Span<float> xs = stackalloc float[] { r.x, r.x + l, r.xMax - rr, r.xMax };
        Span<float> ys = stackalloc float[] { r.y, r.y + bo, r.yMax - to, r.yMax };
        Span<float> us = stackalloc float[] { uv.x, uv.x + s.border.X / tw, uv.xMax - s.border.Z / tw, uv.xMax };
        // v from the top of the texture: local bottom maps to the larger v
        Span<float> vs = stackalloc float[] { uv.yMax, uv.yMax - s.border.Y / th, uv.y + s.border.W / th, uv.y };
        // A middle narrower than the picture's own takes the centre of it at the borders' scale: squeezed whole
        // into a few pixels it would be sampled from a much smaller mipmap and show as a seam.
        NarrowMiddle(us, xs[2] - xs[1], (l + rr) / Math.Max(1e-6f, (s.border.X + s.border.Z) / tw));
        NarrowMiddle(vs, ys[2] - ys[1], (bo + to) / Math.Max(1e-6f, (s.border.Y + s.border.W) / th));
        for (var iy = 0; iy < 3; iy++)
        {
            for (var ix = 0; ix < 3; ix++)
            {
                var cell = new Rect(xs[ix], ys[iy], xs[ix + 1] - xs[ix], ys[iy + 1] - ys[iy]);
                if (cell.width <= 0 || cell.height <= 0) continue;
                var cellUv = new Rect(us[ix], vs[iy + 1], us[ix + 1] - us[ix], vs[iy] - vs[iy + 1]);
                ctx.Quad(s.texture, cell, cellUv, tint);
            }
        }
    }
}
