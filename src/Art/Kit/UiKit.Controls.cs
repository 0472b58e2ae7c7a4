using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Kit;

/// <summary>The game's own UI skin: panels, buttons, badges, icons and effect sprites.</summary>
public static partial class UiKit
{
    /// <summary>Side of <see cref="Panel"/> and <see cref="PanelPink"/> in pixels.</summary>
    public const int PanelSize = 256;

    /// <summary>Nine-slice border of the panels: corners of this size stay unscaled.</summary>
    public const int PanelBorder = 84;

    /// <summary>Size of <see cref="Button"/> in pixels.</summary>
    public const int ButtonWidth = 420, ButtonHeight = 150;

    /// <summary>Nine-slice border of the buttons (left/right; top/bottom use the full cap).</summary>
    public const int ButtonBorder = 96;

    /// <summary>Default side of the round icon buttons.</summary>
    public const int IconButtonSize = 160;

    /// <summary>Size of the progress bar frame and fill (they overlay exactly).</summary>
    public const int ProgressWidth = 640, ProgressHeight = 72;

    /// <summary>Inset of the fill's coloured bar inside the progress images.</summary>
    public const int ProgressInset = 14;

    internal static Tone ToneOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => Tone.Pink,
        ButtonStyle.Secondary => Tone.Purple,
        ButtonStyle.Confirm => Tone.Mint,
        ButtonStyle.Gold => Tone.Gold,
        ButtonStyle.Danger => Tone.Red,
        ButtonStyle.Disabled => Tone.Grey,
        _ => throw new ArgumentOutOfRangeException(nameof(style)),
    };

    /// <summary>Cream rounded panel with a pink candy rim (256 x 256, nine-slice border <see cref="PanelBorder"/>).</summary>
    public static ArtImage Panel() => Canvas.Draw("Panel", PanelSize, PanelSize, c => PaintPanel(c, new SKRect(0, 0, PanelSize, PanelSize), Tone.Pink, Pal.Cream, Pal.Hex("#FFE3F0")));

    /// <summary>Pink-faced panel for headers and pop-ups (256 x 256, nine-slice border <see cref="PanelBorder"/>).</summary>
    public static ArtImage PanelPink() => Canvas.Draw("PanelPink", PanelSize, PanelSize, c => PaintPanel(c, new SKRect(0, 0, PanelSize, PanelSize), Tone.Purple, Pal.Hex("#FFE0F0"), Pal.Hex("#FFB6D9")));

    internal static void PaintPanel(SKCanvas c, SKRect area, Tone rim, SKColor faceTop, SKColor faceBottom, float radius = 56)
    {
        var outer = new SKRect(area.Left + 10, area.Top + 6, area.Right - 10, area.Bottom - 18);
        using var shape = Gfx.RoundRect(outer, radius);
        Gfx.Shadow(c, shape, 0, 8, 6, Pal.A(Pal.PlumDeep, 0.35f));
        Gfx.Fill(c, shape, Gfx.VGrad(outer.Top, outer.Bottom, rim.Top, rim.Bottom));
        using var lipClip = Gfx.RoundRect(outer, radius);
        c.Save();
        c.ClipPath(lipClip, antialias: true);
        using (var lower = Gfx.RoundRect(new SKRect(outer.Left, outer.Bottom - 12, outer.Right, outer.Bottom + 40), radius))
        {
            Gfx.Fill(c, lower, rim.Lip);
        }
        c.Restore();
        Gfx.Stroke(c, shape, rim.Edge, 3);
        var inner = new SKRect(outer.Left + 14, outer.Top + 14, outer.Right - 14, outer.Bottom - 22);
        using var face = Gfx.RoundRect(inner, radius - 14);
        Gfx.Fill(c, face, Gfx.VGrad(inner.Top, inner.Bottom, faceTop, faceBottom));
        Gfx.Stroke(c, face, Pal.A(rim.Lip, 0.55f), 3);
        using var rimTop = Gfx.RoundRect(new SKRect(outer.Left + radius, outer.Top + 3, outer.Right - radius, outer.Top + 11), 4);
        Gfx.Fill(c, rimTop, Pal.A(SKColors.White, 0.45f));
    }

    /// <summary>Glossy pill button without a label (420 x 150, nine-slice border <see cref="ButtonBorder"/>).</summary>
    public static ArtImage Button(ButtonStyle style = ButtonStyle.Primary) =>
        Canvas.Draw("Button" + style, ButtonWidth, ButtonHeight, c =>
            Candy.Pill(c, new SKRect(8, 8, ButtonWidth - 8, ButtonHeight - 26), ToneOf(style), 12, 3));

    /// <summary>Round candy button with a white glyph.</summary>
    public static ArtImage IconButton(UiIcon icon, ButtonStyle style = ButtonStyle.Primary, int size = IconButtonSize) =>
        Canvas.Draw($"IconButton{icon}{(style == ButtonStyle.Primary ? "" : style.ToString())}", size, size, 160, 160, c => PaintIconButton(c, icon, ToneOf(style)));

    internal static void PaintIconButton(SKCanvas c, UiIcon icon, Tone tone)
    {
        Candy.Disc(c, 80, 72, 64, tone, 10, 3);
        c.Save();
        c.Translate(80 - 36, 72 - 37);
        c.Scale(0.72f);
        c.Save();
        c.Translate(0, 5);
        Glyphs.Paint(c, icon, Pal.A(tone.Edge, 0.55f));
        c.Restore();
        Glyphs.Paint(c, icon, SKColors.White);
        c.Restore();
    }

    /// <summary>The bare white glyph of an icon (for labels on other buttons).</summary>
    public static ArtImage Glyph(UiIcon icon, int size = 96) =>
        Canvas.Draw("Glyph" + icon, size, size, 100, 100, c => Glyphs.Paint(c, icon, SKColors.White));

    /// <summary>On/off switch (200 x 100).</summary>
    public static ArtImage Toggle(bool on) => Canvas.Draw(on ? "ToggleOn" : "ToggleOff", 200, 100, c =>
    {
        var track = new SKRect(8, 14, 192, 82);
        using var tp = Gfx.RoundRect(track, 34);
        Gfx.Shadow(c, tp, 0, 4, 4, Pal.A(Pal.PlumDeep, 0.3f));
        var tone = on ? Tone.Mint : Tone.Grey;
        Gfx.Fill(c, tp, Gfx.VGrad(track.Top, track.Bottom, tone.Lip, tone.Bottom));
        Gfx.Stroke(c, tp, tone.Edge, 3);
        using var inset = Gfx.RoundRect(new SKRect(14, 18, 186, 38), 10);
        Gfx.Fill(c, inset, Pal.A(SKColors.Black, 0.12f));
        var kx = on ? 150f : 50f;
        var dot = on ? "ON" : "OFF";
        Gfx.Text(c, dot, on ? 68 : 132, 60, 26, ArtFonts.Display, Pal.A(SKColors.White, 0.95f));
        using var knob = Gfx.CirclePath(kx, 46, 38);
        Candy.Raised(c, knob, Tone.Cream, 5, 2.5f);
    });

    /// <summary>Empty progress bar frame (640 x 72); the fill image overlays it exactly.</summary>
    public static ArtImage ProgressFrame() => Canvas.Draw("ProgressFrame", ProgressWidth, ProgressHeight, c =>
    {
        var r = new SKRect(4, 4, ProgressWidth - 4, ProgressHeight - 8);
        using var p = Gfx.RoundRect(r, r.Height / 2);
        Gfx.Shadow(c, p, 0, 4, 3, Pal.A(Pal.PlumDeep, 0.35f));
        Gfx.Fill(c, p, Gfx.VGrad(r.Top, r.Bottom, Pal.Hex("#FFFFFF"), Pal.Hex("#F7D4E7")));
        Gfx.Stroke(c, p, Tone.Pink.Edge, 4);
        var well = new SKRect(ProgressInset, ProgressInset - 2, ProgressWidth - ProgressInset, ProgressHeight - ProgressInset - 4);
        using var w = Gfx.RoundRect(well, well.Height / 2);
        Gfx.Fill(c, w, Gfx.VGrad(well.Top, well.Bottom, Pal.Hex("#6B2A63"), Pal.Hex("#9B4C8C")));
    });

    /// <summary>Progress bar fill (640 x 72), pink with sweeping stripes, to be cut by the game's fill amount.</summary>
    public static ArtImage ProgressFill() => Canvas.Draw("ProgressFill", ProgressWidth, ProgressHeight, c =>
    {
        var well = new SKRect(ProgressInset, ProgressInset - 2, ProgressWidth - ProgressInset, ProgressHeight - ProgressInset - 4);
        using var w = Gfx.RoundRect(well, well.Height / 2);
        Gfx.Fill(c, w, Gfx.VGrad(well.Top, well.Bottom, Pal.Hex("#FFB3DA"), Pal.Hex("#FF3D8E"), Pal.Hex("#E02577")));
        c.Save();
        c.ClipPath(w, antialias: true);
        for (var x = -40f; x < ProgressWidth + 40; x += 44)
        {
            using var s = Gfx.Poly(x, well.Bottom, x + 18, well.Bottom, x + 40, well.Top, x + 22, well.Top);
            Gfx.Fill(c, s, Pal.A(SKColors.White, 0.18f));
        }
        Gfx.Shine(c, new SKRect(well.Left + 10, well.Top + 3, well.Right - 10, well.Top + 12), 5, 0.6f);
        c.Restore();
    });
}
