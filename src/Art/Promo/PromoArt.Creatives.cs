/*
 * Composes the game's advert creatives by layering backgrounds, cast figures, logo, ribbons and
 * buttons painted by other art classes. Interstitial, RewardedFrame and AppOpen work in a 1080 by
 * 1920 design space for a half-size image, while Banner works directly in its own pixels. A
 * contest or frame number is checked first, then used to pick the image name, background, look and
 * headline. Figures are placed with canvas transforms wrapped in Save and Restore, so one
 * element's scale does not leak into the next. PlayButton and AdTag go on near the end, to stay on
 * top.
 */
using SkiaSharp;
using StyleShowdown.Art.Cards;
using StyleShowdown.Art.Kit;
using StyleShowdown.Art.Kit.Drawing;
using StyleShowdown.Art.Scenery;

namespace StyleShowdown.Art.Promo;

public static partial class PromoArt
{
    /// <summary>
    /// Exactly twice ScreenWidth and ScreenHeight, so the proportions match. Positions such as x =
    /// 540 for the centre line are written in this space, not in output pixels.
    /// </summary>
    private const float DesignW = 1080, DesignH = 1920;

    /// <summary>Full-screen interstitial advert for a contest (index in <see cref="Backgrounds.Contests"/>); the game adds the close button (540 x 960).</summary>
    public static ArtImage Interstitial(int contest)
    {
        // Must come before the name is built, since the number indexes the contest list there.
        CheckContest(contest);
        return Canvas.Draw("Interstitial" + Backgrounds.Contests[contest], ScreenWidth, ScreenHeight, DesignW, DesignH, c =>
        {
            c.ClipRect(new SKRect(0, 0, DesignW, DesignH));
            Backgrounds.PaintContest(c, contest, 0);
            // A plum veil, strong at the top and bottom and nearly clear in the middle, sets off
            // the logo and the button without dulling the figure.
            Gfx.Fill(c, new SKRect(0, 0, DesignW, DesignH), Gfx.VGrad(0, DesignH, Pal.A(Pal.PlumDeep, 0.45f), Pal.A(Pal.PlumDeep, 0.05f), Pal.A(Pal.PlumDeep, 0.55f)));
            CardArt.PaintLogo(c, 540, 330, 0.9f);
            c.Save();
            // 0.65 is half of the 1.3 scale below, which centres the figure on x = 540. Change
            // both numbers together.
            c.Translate(540 - (CastFigure.W * 0.65f), 560);
            c.Scale(1.3f);
            CastFigure.Paint(c, CastFigure.ContestLooks[contest], outline: false);
            c.Restore();
            c.Save();
            c.Translate(830, 1250);
            c.Scale(0.9f);
            // The last transform acts first: the trophy's point (128, 128) moves to the origin, is
            // scaled there, and lands at (830, 1250).
            c.Translate(-128, -128);
            UiKit.PaintTrophy(c);
            c.Restore();
            UiKit.PaintRibbon(c, 540, 1560, Headlines[contest], Tone.Pink, false);
            PlayButton(c, new SKRect(290, 1680, 790, 1830), "PLAY NOW");
            AdTag(c, 40, 40);
            // Seeding with the contest number gives each contest its own scatter, for example seed
            // 902 for contest 2.
            var rng = new Rng(900u + (uint)contest);
            for (var i = 0; i < 14; i++)
            {
                using var sp = Gfx.Sparkle(rng.Range(40, 1040), rng.Range(500, 1500), rng.Range(10, 26));
                Gfx.Fill(c, sp, SKColors.White);
            }
        });
    }

    /// <summary>Frame 0..3 of the rewarded-video creative: an outfit swaps with a sparkle burst and the new look is revealed (540 x 960).
    /// The game adds the countdown, the reward text and the close button.</summary>
    public static ArtImage RewardedFrame(int frame)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frame);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(frame, RewardedFrames);
        return Canvas.Draw("RewardedFrame" + frame, ScreenWidth, ScreenHeight, DesignW, DesignH, c =>
        {
            c.ClipRect(new SKRect(0, 0, DesignW, DesignH));
            Backgrounds.PaintSplash(c);
            var before = CastFigure.ContestLooks[0];
            var after = CastFigure.ContestLooks[2];
            // The look changes between frames 1 and 2, which are the two frames with the burst
            // over the figure, so the light covers the swap.
            var look = frame < 2 ? before : after;
            c.Save();
            c.Translate(540 - (CastFigure.W * 0.6f), 420);
            c.Scale(1.2f);
            CastFigure.Paint(c, look, outline: false);
            c.Restore();
            if (frame is 1 or 2)
            {
                // The swap: a burst of light and hearts over the figure.
                var strength = frame == 1 ? 1f : 0.55f;
                Gfx.Circle(c, 540, 980, 520, Gfx.Radial(540, 980, 520, Pal.A(SKColors.White, 0.95f * strength), Pal.A(Pal.Blush, 0.7f * strength), Pal.A(Pal.Pink, 0)));
                // Frame 2 shows the burst fading: at strength 0.55 the 480 shrinks to 264, and the
                // opacities drop in the same proportion.
                using var burst = Gfx.Star(540, 980, 480 * strength, 120, 12, -90, 0.05f);
                Gfx.Fill(c, burst, Pal.A(SKColors.White, 0.7f * strength));
                var rng = new Rng(77u + (uint)frame);
                for (var i = 0; i < 16; i++)
                {
                    // A random angle and distance scatter the hearts in a ring around (540, 980).
                    // At least 200 from the centre keeps the middle open, and 520 matches the
                    // glow's radius.
                    var a = rng.Range(0, MathF.Tau);
                    var d = rng.Range(200, 520);
                    UiKit.PaintHeart(c, 540 + (MathF.Cos(a) * d), 980 + (MathF.Sin(a) * d), rng.Range(36, 70), rng.Pick([Pal.Pink, Pal.Purple, Pal.Coral]));
                }
            }
            if (frame == 3)
            {
                UiKit.PaintStar(c, 300, 520, 60, true);
                UiKit.PaintStar(c, 540, 470, 80, true);
                UiKit.PaintStar(c, 780, 520, 60, true);
                UiKit.PaintGift(c, 180, 1480, 0.9f, Pal.Purple, Pal.Gold);
            }
            var title = frame == 3 ? "New Look!" : "Watch & Unlock";
            UiKit.PaintRibbon(c, 540, 270, title, frame == 3 ? Tone.Gold : Tone.Purple, frame == 3);
            // Strip of progress dots, one per frame.
            for (var i = 0; i < RewardedFrames; i++)
            {
                // Four dots at x = 450, 510, 570 and 630 centre on 540. That start value depends
                // on the frame count, so a different RewardedFrames would need a new one. The
                // current dot is larger and later ones are faint.
                Gfx.Circle(c, 450 + (i * 60), 1850, i == frame ? 16 : 11, i <= frame ? SKColors.White : Pal.A(SKColors.White, 0.4f));
            }
            AdTag(c, 40, 40);
        });
    }

    /// <summary>Banner strip advertising a contest (1080 x 160).</summary>
    public static ArtImage Banner(int contest)
    {
        CheckContest(contest);
        return Canvas.Draw("Banner" + Backgrounds.Contests[contest], BannerWidth, BannerHeight, c =>
        {
            // The 4 pixel inset holds the outer half of the 5 pixel border stroked later.
            var r = new SKRect(4, 4, BannerWidth - 4, BannerHeight - 4);
            using var strip = Gfx.RoundRect(r, 30);
            Gfx.Fill(c, strip, Gfx.HGrad(r.Left, r.Right, Pal.Hex("#7A3AE0"), Pal.Hex("#E0307A"), Pal.Hex("#FF7AB8")));
            c.Save();
            c.ClipPath(strip, antialias: true);
            // Stripes lean 60 pixels to the right from bottom to top. Starting at -100 and running
            // past the right end fills the corners, and the clip trims the rest.
            for (var x = -100f; x < BannerWidth + 100; x += 70)
            {
                using var s = Gfx.Poly(x, 160, x + 30, 160, x + 90, 0, x + 60, 0);
                Gfx.Fill(c, s, Pal.A(SKColors.White, 0.08f));
            }
            // The contest's character, head and shoulders.
            c.Save();
            // The figure starts above the strip and runs out below it; the strip's clip crops it.
            // The inner Save and Restore undo the scale but keep that clip for the sheen that
            // follows.
            c.Translate(616, -30);
            c.Scale(0.62f);
            CastFigure.Paint(c, CastFigure.ContestLooks[contest], outline: false);
            c.Restore();
            Gfx.Fill(c, new SKRect(4, 4, BannerWidth - 4, 60), Gfx.VGrad(4, 60, Pal.A(SKColors.White, 0.25f), Pal.A(SKColors.White, 0)));
            c.Restore();
            Gfx.Stroke(c, strip, Pal.A(SKColors.White, 0.85f), 5);
            CardArt.PaintLogo(c, 176, 86, 0.27f);
            var headline = Headlines[contest];
            // The headline is fitted rather than fixed, because the contest texts differ in
            // length. It is drawn after the figure and so stays readable where they meet.
            var size = Gfx.FitSize(headline, 50, 390, ArtFonts.Display);
            Gfx.Text(c, headline, 510, 98, size, ArtFonts.Display, SKColors.White, Pal.Hex("#4A1250"), 8, SKTextAlign.Center, 3);
            PlayButton(c, new SKRect(880, 34, 1060, 122), "PLAY");
            AdTag(c, 12, 10, 0.6f);
        });
    }

    /// <summary>App-open advert card: the logo over the splash burst with the cast (540 x 960).</summary>
    public static ArtImage AppOpen() => Canvas.Draw("AppOpen", ScreenWidth, ScreenHeight, DesignW, DesignH, c =>
    {
        c.ClipRect(new SKRect(0, 0, DesignW, DesignH));
        Backgrounds.PaintSplash(c);
        CardArt.PaintLogo(c, 540, 420, 1f);
        // Drawing order decides who stands in front: Cast[0] comes last, at full scale in the
        // middle, and overlaps the two smaller figures.
        var cast = new[] { (CastFigure.Cast[1], 40f, 0.9f), (CastFigure.Cast[2], 680f, 0.9f), (CastFigure.Cast[0], 360f, 1.0f) };
        foreach (var (look, x, s) in cast)
        {
            c.Save();
            // Subtracting the scaled height puts the bottom of each figure at y = 1780, whatever
            // its scale. The plate drawn next starts at 1760 and covers that edge.
            c.Translate(x, 1780 - (CastFigure.H * s));
            c.Scale(s);
            CastFigure.Paint(c, look, outline: false);
            c.Restore();
        }
        using var plate = Gfx.RoundRect(220, 1760, 640, 110, 55);
        Gfx.Fill(c, plate, Pal.A(Pal.PlumDeep, 0.55f));
        Gfx.Text(c, "Tap to continue", 540, 1832, 56, ArtFonts.Display, SKColors.White);
        AdTag(c, 40, 40);
    });

    /// <summary>
    /// All measures derive from the rectangle, so one method serves both creatives. For the 500 by
    /// 150 button the text asks for size 69 within a width of 400. Lowering the baseline by 0.34 of
    /// the size centres the letters vertically.
    /// </summary>
    private static void PlayButton(SKCanvas c, SKRect r, string label)
    {
        Candy.Pill(c, r, Tone.Mint, r.Height * 0.09f, 3);
        var size = Gfx.FitSize(label, r.Height * 0.46f, r.Width * 0.8f, ArtFonts.Display);
        Gfx.Text(c, label, r.MidX, r.MidY + (size * 0.34f), size, ArtFonts.Display, SKColors.White, Tone.Mint.Edge, size * 0.12f, SKTextAlign.Center, size * 0.06f);
    }

    /// <summary>
    /// Here s scales the tag and its text together but not the corner position x, y. At 0.6 the tag
    /// measures 50.4 by 28.8.
    /// </summary>
    private static void AdTag(SKCanvas c, float x, float y, float s = 1f)
    {
        using var tag = Gfx.RoundRect(x, y, 84 * s, 48 * s, 12 * s);
        Gfx.Fill(c, tag, Pal.A(SKColors.Black, 0.45f));
        Gfx.Text(c, "Ad", x + (42 * s), y + (35 * s), 32 * s, ArtFonts.Body, Pal.Hex("#FFE27A"));
    }

    /// <summary>
    /// Throws ArgumentOutOfRangeException outside 0 to 4. The limit comes from Headlines, yet the
    /// same number also indexes the contest names and looks, so those lists must keep the same
    /// order and length.
    /// </summary>
    private static void CheckContest(int contest)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(contest);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(contest, Headlines.Count);
    }
}
