/*
 * Paints the splash, the menu screens and the three runway tracks. The public methods pass a
 * painter to Scene, which maps 1080 x 1920 design units to the requested size and clips to them,
 * so shapes may overrun the edges. Menu painters work from the back wall forward to curtains,
 * props, sparkles and a closing vignette, with a generator seeded for that screen and used in
 * painting order. The tracks use no random numbers and keep to spacings that let the image repeat
 * vertically. Rays, Hearts and IconPattern are shared fillers.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Scenery;

public static partial class Backgrounds
{
    /// <summary>Splash screen: a pink burst of light for the logo to sit on.</summary>
    public static ArtImage Splash(int width = Width, int height = Height) => Scene("Splash", width, height, SplashPainter);

    /// <summary>
    /// Used by Splash and by PaintSplash. Only Splash comes through Scene, so a PaintSplash caller
    /// gets no clip, and the rays, 1600 long, run past the design area.
    /// </summary>
    private static void SplashPainter(SKCanvas c)
    {
        var rng = new Rng(601);
        // The second list gives one position for each of the four colours; keep the two the same
        // length.
        Props.Sky(c, 0, Props.H, [Pal.Hex("#FF8AC4"), Pal.Hex("#D0308A"), Pal.Hex("#6A1A8A"), Pal.Hex("#2A0A4A")], [0, 0.35f, 0.75f, 1]);
        Rays(c, 540, 760, 24, 1600, Pal.A(SKColors.White, 0.12f));
        Gfx.GlowCircle(c, 540, 760, 320, 140, Pal.A(Pal.Hex("#FFE0F0"), 0.7f));
        Props.Bokeh(c, rng, 40, new SKRect(0, 0, Props.W, Props.H), [Pal.Hex("#FFFFFF"), Pal.Hex("#FFD0EA"), Pal.Hex("#FFE7A0")], 14, 60, 0.35f);
        Props.Sparkles(c, rng, 28, new SKRect(40, 100, 1040, 1800), SKColors.White, 8, 26);
        Hearts(c, rng, 14, new SKRect(0, 1100, Props.W, Props.H), Pal.A(Pal.Hex("#FFB0D8"), 0.5f));
        Props.Vignette(c, Pal.PlumDeep, 0.4f);
    }

    /// <summary>Main menu: pink curtains, a patterned backdrop and a lit stage floor.</summary>
    public static ArtImage MainMenu(int width = Width, int height = Height) => Scene("MainMenu", width, height, c =>
    {
        var rng = new Rng(602);
        const float floorY = 1500;
        Props.Sky(c, 0, floorY, [Pal.Hex("#FFD6EA"), Pal.Hex("#FFA8D0"), Pal.Hex("#E070B0")]);
        // Takes one random number per icon before the sparkles take theirs, so a change to the
        // pattern's spacing or area also moves the sparkles.
        IconPattern(c, rng, new SKRect(0, 0, Props.W, floorY), Pal.A(SKColors.White, 0.4f));
        Rays(c, 540, 400, 18, 1500, Pal.A(SKColors.White, 0.12f));
        Gfx.Fill(c, new SKRect(0, floorY, Props.W, Props.H), Gfx.VGrad(floorY, Props.H, Pal.Hex("#B03A8A"), Pal.Hex("#5A1458")));
        Gfx.Oval(c, 540, floorY + 150, 500, 160, Gfx.Radial(540, floorY + 150, 500, Pal.A(Pal.Hex("#FFD0EC"), 0.6f), Pal.A(Pal.Hex("#FFD0EC"), 0)));
        // The two beams mirror each other around x = 540: 180 and 900 are both 360 away, and the
        // angles 68 and 112 add up to 180.
        Props.Spotlight(c, 180, 120, 68, 1500, 220, Pal.Hex("#FFF0FA"), 0.35f);
        Props.Spotlight(c, 900, 120, 112, 1500, 220, Pal.Hex("#FFF0FA"), 0.35f);
        // The curtains overhang the sides by 20 and leave 250 to 830 open. They cover the outer
        // parts of pattern and beams, and the valance drawn next hides their tops.
        Props.Curtain(c, new SKRect(-20, 0, 250, 1600), Pal.Hex("#FF4F9A"), true);
        Props.Curtain(c, new SKRect(830, 0, 1100, 1600), Pal.Hex("#FF4F9A"), false);
        Props.Valance(c, 110, 40, 4, Pal.Hex("#E0307A"));
        Props.Sparkles(c, rng, 16, new SKRect(200, 200, 880, 1500), SKColors.White, 8, 20);
        Props.Vignette(c, Pal.Plum, 0.3f);
    });

    /// <summary>Contest choice: lilac stripes and dots under a bulb marquee, calm enough for cards.</summary>
    public static ArtImage ContestChoice(int width = Width, int height = Height) => Scene("ContestChoice", width, height, c =>
    {
        var rng = new Rng(603);
        Props.Sky(c, 0, Props.H, [Pal.Hex("#B48CFF"), Pal.Hex("#E08AD8"), Pal.Hex("#FFB0C8")]);
        c.Save();
        // Turning the stripes by 20 degrees means they must start well outside the picture.
        // Measured along the turned axes, the corners lie up to about 836 sideways and 1087
        // lengthwise from the centre, and the stripe field reaches beyond both.
        c.RotateDegrees(-20, 540, 960);
        for (var x = -800f; x < 1900; x += 140)
        {
            Gfx.Fill(c, new SKRect(x, -600, x + 60, 2600), Pal.A(SKColors.White, 0.1f));
        }
        c.Restore();
        for (var y = 40f; y < Props.H; y += 80)
        {
            // Staggers the rows by half a spacing. At y = 40 the remainder is 0.5, so x starts at
            // 40; at y = 120 it is 1.5, so x starts at 80.
            for (var x = ((y / 80) % 2 * 40) + 20; x < Props.W; x += 80)
            {
                Gfx.Circle(c, x, y, 5, Pal.A(SKColors.White, 0.22f));
            }
        }
        Gfx.Fill(c, new SKRect(0, 0, Props.W, 170), Gfx.VGrad(0, 170, Pal.Hex("#6A2AB0"), Pal.Hex("#8A3AC8")));
        // Twelve arcs of 90 fill the width of 1080. The colour matches the bottom of the header
        // gradient, so the join does not show.
        using var scallop = new SKPath();
        scallop.MoveTo(0, 170);
        for (var x = 0f; x < Props.W; x += 90)
        {
            scallop.QuadTo(x + 45, 230, x + 90, 170);
        }
        scallop.Close();
        Gfx.Fill(c, scallop, Pal.Hex("#8A3AC8"));
        // With control points at 230 the arcs hang down to 200 at their middles, 45 + 90 i, which
        // is where the bulbs sit. Arc width, depth and bulb positions have to change together.
        Props.Bulbs(c, Enumerable.Range(0, 12).Select(i => new SKPoint(45 + (i * 90), 200)), 10, Pal.Hex("#FFF0A0"));
        Props.Sparkles(c, rng, 18, new SKRect(0, 260, Props.W, Props.H), SKColors.White, 8, 18);
        Hearts(c, rng, 10, new SKRect(0, 260, Props.W, Props.H), Pal.A(SKColors.White, 0.25f));
        Props.Vignette(c, Pal.PurpleDeep, 0.3f);
    });

    /// <summary>Style studio: a photo studio with a paper backdrop, softboxes and a clothes rail.</summary>
    public static ArtImage StyleStudio(int width = Width, int height = Height) => Scene("StyleStudio", width, height, c =>
    {
        var rng = new Rng(604);
        Props.Sky(c, 0, Props.H, [Pal.Hex("#4A2A7A"), Pal.Hex("#6A3A9A")]);
        // The sheet hangs straight down to 1250, then both sides curve outwards to meet the
        // picture's edges at 1560, so wall and floor become one sweep of paper.
        using var paper = new SKPath();
        paper.MoveTo(170, 140);
        paper.LineTo(910, 140);
        paper.LineTo(910, 1250);
        paper.QuadTo(910, 1450, 1080, 1560);
        paper.LineTo(1080, Props.H);
        paper.LineTo(0, Props.H);
        paper.LineTo(0, 1560);
        paper.QuadTo(170, 1450, 170, 1250);
        paper.Close();
        Gfx.Fill(c, paper, Gfx.VGrad(140, Props.H, Pal.Hex("#FFE6F2"), Pal.Hex("#FFC0DC"), Pal.Hex("#F7A0C8")));
        Gfx.GlowCircle(c, 540, 900, 380, 150, Pal.A(SKColors.White, 0.55f));
        // A corner radius of 25 on a height of 50 gives fully round ends, and the two grey discs
        // cap them at x = 140 and 940.
        using var roll = Gfx.RoundRect(140, 110, 800, 50, 25);
        Gfx.Fill(c, roll, Gfx.VGrad(110, 160, Pal.Hex("#FFF0F8"), Pal.Hex("#E8A8C8")));
        Gfx.Circle(c, 140, 135, 30, Pal.Hex("#8A8A9A"));
        Gfx.Circle(c, 940, 135, 30, Pal.Hex("#8A8A9A"));
        // Draws the left and right softbox from one description. The flip value mirrors the tilt
        // and moves the glow towards the middle of the picture.
        foreach (var (x, flip) in new[] { (90f, false), (990f, true) })
        {
            Gfx.Line(c, x, 760, x, 1500, Pal.Hex("#2A1A3A"), 10);
            Gfx.Line(c, x, 1500, x - 80, 1640, Pal.Hex("#2A1A3A"), 8);
            Gfx.Line(c, x, 1500, x + 80, 1640, Pal.Hex("#2A1A3A"), 8);
            c.Save();
            // The lamp head is drawn around its own origin so that it can tilt. Restore must come
            // before the glow, whose position is given in scene coordinates.
            c.Translate(x, 700);
            c.RotateDegrees(flip ? -18 : 18);
            using var box = Gfx.Poly(-120, -140, 120, -140, 80, 60, -80, 60);
            Gfx.Fill(c, box, Pal.Hex("#2A1A3A"));
            using var face = Gfx.Poly(-104, -126, 104, -126, 70, 46, -70, 46);
            Gfx.Fill(c, face, Gfx.Radial(0, -40, 140, SKColors.White, Pal.Hex("#FFF0F8"), Pal.Hex("#E8D0E0")));
            c.Restore();
            Gfx.GlowCircle(c, x + (flip ? -60 : 60), 720, 120, 60, Pal.A(SKColors.White, 0.35f));
        }
        // Camera on a tripod, foreground left, and a rail of outfits on the right.
        Gfx.Line(c, 250, 1560, 190, 1900, Pal.Hex("#2A1A3A"), 9);
        Gfx.Line(c, 250, 1560, 310, 1900, Pal.Hex("#2A1A3A"), 9);
        Gfx.Line(c, 250, 1560, 250, 1900, Pal.Hex("#2A1A3A"), 9);
        // Painted after the legs so that the body hides the point at 1560 where they meet. The
        // lens centre (255, 1515) is the middle of this box.
        using var cam = Gfx.RoundRect(170, 1460, 170, 110, 22);
        Gfx.Fill(c, cam, Gfx.VGrad(1460, 1570, Pal.Hex("#4A3A5A"), Pal.Hex("#1A1024")));
        Gfx.Circle(c, 255, 1515, 40, Pal.Hex("#0A0614"));
        Gfx.Circle(c, 255, 1515, 26, Gfx.Radial(245, 1505, 30, Pal.Hex("#8AC8FF"), Pal.Hex("#2A3A8A")));
        Gfx.Circle(c, 244, 1504, 8, Pal.A(SKColors.White, 0.8f));
        Gfx.Line(c, 720, 1180, 1060, 1180, Pal.Hex("#C8B8D8"), 12);
        Gfx.Line(c, 740, 1180, 740, 1780, Pal.Hex("#C8B8D8"), 10);
        Gfx.Line(c, 1040, 1180, 1040, 1780, Pal.Hex("#C8B8D8"), 10);
        var colours = new[] { Pal.Hex("#FF4F9A"), Pal.Hex("#FFCB3D"), Pal.Hex("#34D6B0"), Pal.Hex("#9058FF"), Pal.Hex("#FF7A63") };
        // Gowns hang at x = 780 to 1012, between the uprights at 740 and 1040, from the rail's
        // height of 1180. The count must not exceed the colours array.
        for (var i = 0; i < 5; i++)
        {
            HangingGown(c, 780 + (i * 58), 1180, colours[i]);
        }
        Props.Sparkles(c, rng, 12, new SKRect(200, 200, 880, 1400), SKColors.White, 8, 18);
        Props.Vignette(c, Pal.PlumDeep, 0.3f);
    });

    /// <summary>Player selection: a lit turntable podium between curtains.</summary>
    public static ArtImage PlayerSelection(int width = Width, int height = Height) => Scene("PlayerSelection", width, height, c =>
    {
        var rng = new Rng(605);
        const float floorY = 1380;
        Props.Sky(c, 0, floorY, [Pal.Hex("#3A1270"), Pal.Hex("#7A2A9A"), Pal.Hex("#C04A9A")]);
        Props.Bokeh(c, rng, 30, new SKRect(0, 0, Props.W, floorY), [Pal.Hex("#FF9AD8"), Pal.Hex("#B09AFF"), Pal.Hex("#FFE7A0")], 16, 50, 0.3f);
        // The fan is a full circle centred on the top edge, so its upward half falls outside the
        // clip and only rays pointing down remain.
        Rays(c, 540, 0, 14, 1500, Pal.A(SKColors.White, 0.07f));
        Gfx.Fill(c, new SKRect(0, floorY, Props.W, Props.H), Gfx.VGrad(floorY, Props.H, Pal.Hex("#5A1A6A"), Pal.Hex("#220A30")));
        // The beam shares 540, 1560 and 330 with the stage drawn next. Move both together, or the
        // light will miss the podium.
        Props.Spotlight(c, 540, 0, 90, 1560, 330, Pal.Hex("#FFF0FA"), 0.5f);
        RoundStage(c, 540, 1560, 330, Pal.Hex("#FF7AB8"), Pal.Hex("#A02A6A"), Pal.Gold);
        Props.Curtain(c, new SKRect(-20, 0, 230, 1500), Pal.Hex("#8A2AC8"), true);
        Props.Curtain(c, new SKRect(850, 0, 1100, 1500), Pal.Hex("#8A2AC8"), false);
        Props.Valance(c, 100, 36, 4, Pal.Hex("#6A1AA8"));
        Props.Sparkles(c, rng, 16, new SKRect(200, 200, 880, 1400), Pal.GoldLight, 6, 16);
        Props.Vignette(c, SKColors.Black, 0.35f);
    });

    /// <summary>Runway track seen from above; tiles seamlessly top to bottom. Levels 0..2 grow more glamorous.</summary>
    public static ArtImage RunwayTrack(int level, int width = Width, int height = Height)
    {
        // PaintTrack paints the top level for any value other than 0 and 1, so the range is
        // enforced before the scene is made.
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, RunwayLevels);
        return Scene("RunwayTrack" + level, width, height, c => PaintTrack(c, level));
    }

    /// <summary>Left edge, lane width and lane count of the runway track, in the track's own pixels at the default size.</summary>
    public static (float Left, float LaneWidth, int Lanes) RunwayLanes => (270 / 2f, 180 / 2f, 3);

    /// <summary>
    /// The image repeats vertically, so whatever is placed here must either stay inside its own
    /// slot or be drawn at both the top and the bottom edge. New decoration has to follow the same
    /// rule, or a seam will show.
    /// </summary>
    private static void PaintTrack(SKCanvas c, int level)
    {
        const float period = 240; // divides 1920, so everything placed on it tiles
        var (floorA, floorB, carpetA, carpetB, edge, seat) = level switch
        {
            0 => (Pal.Hex("#F2D8B8"), Pal.Hex("#E0BC96"), Pal.Hex("#FF7AB8"), Pal.Hex("#FF4F9A"), Pal.Gold, Pal.Hex("#D04A8A")),
            1 => (Pal.Hex("#5A2A6A"), Pal.Hex("#4A1E5A"), Pal.Hex("#A05AFF"), Pal.Hex("#7A3AE0"), Pal.Hex("#FF6FD8"), Pal.Hex("#2A0E3A")),
            _ => (Pal.Hex("#141040"), Pal.Hex("#0E0A30"), Pal.Hex("#2A2A8A"), Pal.Hex("#1A1A6A"), Pal.Hex("#4FE8FF"), Pal.Hex("#3A1A6A")),
        };
        // The height holds 24 rows of 80. That is an even number, so the last row is floorB and
        // the next copy starts with floorA.
        for (var y = 0f; y < Props.H; y += 80)
        {
            Gfx.Fill(c, new SKRect(0, y, Props.W, y + 80), (int)(y / 80) % 2 == 0 ? floorA : floorB);
        }
        // Audience seats on both sides, seen from above.
        for (var y = 0f; y < Props.H; y += period / 2)
        {
            foreach (var x in new[] { 50f, 150f, 930f, 1030f })
            {
                // A chair takes up y + 24 to y + 96 of its 120 slot, so none is cut by the seam.
                using var chair = Gfx.RoundRect(x - 36, y + 24, 72, 72, 18);
                Gfx.Fill(c, chair, seat);
                Gfx.Circle(c, x, y + 60, 22, Pal.Dark(seat, 0.35f));
                Gfx.Circle(c, x - 5, y + 54, 8, Pal.A(SKColors.White, 0.25f));
            }
        }
        // RunwayLanes gives the same layout at half scale: 270 becomes 135, a lane of 180 becomes
        // 90, and three lanes of 180 span 270 to 810. Changing these edges means changing that
        // property too.
        var left = 270f;
        var right = 810f;
        Gfx.Fill(c, new SKRect(left - 30, 0, right + 30, Props.H), Pal.A(SKColors.Black, 0.25f));
        Gfx.Fill(c, new SKRect(left, 0, right, Props.H), Gfx.HGrad(left, right, carpetB, carpetA, carpetA, carpetB));
        // Woven texture rows.
        for (var y = 0f; y <= Props.H; y += 24)
        {
            // The loop includes both y = 0 and y = 1920. Each end shows half of a line, and the
            // halves join into a whole one where two copies meet.
            Gfx.Line(c, left, y, right, y, Pal.A(SKColors.White, 0.05f), 2);
        }
        // The dividers stand at 450 and 630, between the three lanes. A dash covers 120 of the 240
        // period and starts 30 in, so it stays clear of the seam.
        foreach (var lane in new[] { left + 180, left + 360 })
        {
            for (var y = 0f; y < Props.H; y += period)
            {
                Gfx.Line(c, lane, y + 30, lane, y + 150, Pal.A(SKColors.White, 0.55f), 8);
            }
        }
        if (level == 2)
        {
            for (var y = 0f; y < Props.H; y += period)
            {
                // These are the lane centres, 360, 540 and 720. With a radius of 30 around y +
                // 200, a star ends by y + 230 and stays within its period.
                foreach (var lx in new[] { left + 90, left + 270, left + 450 })
                {
                    using var st = Gfx.Star(lx, y + 200, 30, 14, 5, -90, 0.15f);
                    Gfx.Fill(c, st, Pal.A(Pal.GoldLight, 0.55f));
                }
            }
        }
        else
        {
            for (var y = 0f; y < Props.H; y += period)
            {
                using var h = Gfx.Heart(540, y + 200, 34);
                Gfx.Fill(c, h, Pal.A(SKColors.White, 0.25f));
            }
        }
        if (level < 2)
        {
            // Diamond weave across the carpet, on the same period.
            c.Save();
            // Diamonds centred on 270 and 810 are cut in half at the carpet's edges by this clip.
            c.ClipRect(new SKRect(left, 0, right, Props.H));
            // Rows at 0 and 1920 are both drawn: a diamond reaches 40 up and down, so the bottom
            // edge supplies the upper half of the one that continues at the top.
            for (var y = 0f; y <= Props.H; y += period / 2)
            {
                for (var x = left; x <= right; x += 90)
                {
                    using var d = Gfx.Poly(x, y - 40, x + 26, y, x, y + 40, x - 26, y);
                    Gfx.Fill(c, d, Pal.A(SKColors.White, 0.07f));
                }
            }
            c.Restore();
        }
        // The edge strips come last and lap 4 over the carpet, covering its borders.
        foreach (var x in new[] { left - 14, right + 14 })
        {
            Gfx.Fill(c, new SKRect(x - 18, 0, x + 18, Props.H), Gfx.HGrad(x - 18, x + 18, Pal.Dark(edge, 0.35f), Pal.Light(edge, 0.45f), Pal.Dark(edge, 0.35f)));
            // The range runs from -1 to 16, so bulbs lie at -60 up to 1980, one beyond each end.
            // Those two repeat the bulbs at 1860 and 60 of the neighbouring copies, so light
            // spilling over an edge matches on both sides of the seam.
            Props.Bulbs(c, Enumerable.Range(-1, (int)(Props.H / (period / 2)) + 2).Select(i => new SKPoint(x, (i * (period / 2)) + 60)), 14, Pal.Light(edge, 0.35f));
        }
    }

    /// <summary>
    /// Draws evenly spaced wedges around (cx, cy), each filling 45 percent of its step; 24 rays
    /// give steps of 15 degrees and wedges of 6.75. All go into one path with a single fill.
    /// </summary>
    private static void Rays(SKCanvas c, float cx, float cy, int count, float length, SKColor color)
    {
        using var rays = new SKPath();
        var step = 360f / count;
        for (var i = 0; i < count; i++)
        {
            var a = Gfx.Rad(i * step);
            var b = Gfx.Rad((i * step) + (step * 0.45f));
            rays.MoveTo(cx, cy);
            rays.LineTo(cx + (length * MathF.Cos(a)), cy + (length * MathF.Sin(a)));
            rays.LineTo(cx + (length * MathF.Cos(b)), cy + (length * MathF.Sin(b)));
            rays.Close();
        }
        Gfx.Fill(c, rays, color);
    }

    /// <summary>
    /// Takes three numbers per heart, in the order x, y, size. The area bounds the anchor points
    /// only, so hearts may reach outside it.
    /// </summary>
    private static void Hearts(SKCanvas c, Rng rng, int count, SKRect area, SKColor color)
    {
        for (var i = 0; i < count; i++)
        {
            using var h = Gfx.Heart(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom), rng.Range(24, 70));
            Gfx.Fill(c, h, color);
        }
    }

    /// <summary>Scattered tiny fashion icons (hearts, stars, hangers, dresses) as a wallpaper.</summary>
    private static void IconPattern(SKCanvas c, Rng rng, SKRect area, SKColor color)
    {
        // Counts on across rows instead of restarting. A full-width row holds seven icons, so the
        // next row starts three kinds further on and the same icons do not line up in columns.
        var i = 0;
        for (var y = area.Top + 60; y < area.Bottom; y += 150)
        {
            // Odd rows shift by 75, half the spacing. Rows at y = 60, 210 and 360 divide to 0, 1
            // and 2, so the middle one moves.
            for (var x = area.Left + 60 + (((int)(y / 150) % 2) * 75); x < area.Right; x += 150)
            {
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(rng.Range(-20, 20));
                switch (i++ % 4)
                {
                    case 0:
                        using (var h = Gfx.Heart(0, 0, 34))
                        {
                            Gfx.Fill(c, h, color);
                        }
                        break;
                    case 1:
                        using (var s = Gfx.Star(0, 0, 20, 9))
                        {
                            Gfx.Fill(c, s, color);
                        }
                        break;
                    case 2:
                        // The first point is repeated at the end so that the stroked outline
                        // closes into a triangle; the short line above it is the hook.
                        using (var hanger = Gfx.Lines(-24, 14, 0, -4, 24, 14, -24, 14))
                        {
                            Gfx.Stroke(c, hanger, color, 5);
                            Gfx.Line(c, 0, -4, 0, -14, color, 4);
                        }
                        break;
                    default:
                        using (var d = Gfx.Poly(-8, -20, 8, -20, 10, -4, 22, 22, -22, 22, -10, -4))
                        {
                            Gfx.Fill(c, d, color);
                        }
                        break;
                }
                c.Restore();
            }
        }
    }
}
