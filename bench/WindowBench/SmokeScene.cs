/*
 * Writes one fixed test screen into a draw list, in canvas units of 1080 x 1920. The pictures are
 * made once with the object and Fill changes none of them, so screenshots taken at different
 * window sizes or settings show the same content. Order matters: later commands cover earlier
 * ones, and clips apply to what follows them. Program crops close-ups at fixed places, so moving a
 * shape here can push it out of those areas.
 */
using System.Numerics;
using StyleShowdown.Engine;

namespace StyleShowdown.WindowBench;

/// <summary>A fixed picture that exercises every kind of command: sprites, turned and perspective quads, text, clips.</summary>
internal sealed class SmokeScene
{
    private readonly Texture2D _checker = TestPictures.Checker(256, 8, "checker");
    private readonly Texture2D[] _discs =
    [
        TestPictures.Disc(256, Color.FromHex("#FF4F9A"), "pink"),
        TestPictures.Disc(256, Color.FromHex("#FFD23F"), "gold"),
        TestPictures.Disc(256, Color.FromHex("#3FC1FF"), "sky"),
        TestPictures.Disc(256, Color.FromHex("#7CFF6B"), "mint"),
        TestPictures.Disc(256, Color.white, "white"),
    ];

    public void Fill(DrawList list)
    {
        list.ClearColor = Color.FromHex("#F3E8FF");
        var red = Color.FromHex("#E0002A");
        // Four red strips, 8 units thick, mark the canvas edge; one that is missing or cut in a
        // screenshot shows a wrong scale or offset.
        list.Rect(null, 0, 0, 1080, 8, red);
        list.Rect(null, 0, 1912, 1080, 8, red);
        list.Rect(null, 0, 0, 8, 1920, red);
        list.Rect(null, 1072, 0, 8, 1920, red);

        list.Text("Style Showdown", new Rect(0, 50, 1080, 160), 120, TextAnchor.MiddleCenter,
            Color.FromHex("#FF2E88"), BenchFonts.Display, outline: Color.white);

        list.Rect(null, 8, 240, 1064, 200, Color.FromHex("#1B1640"));
        for (var i = 0; i < _discs.Length; i++)
            list.Rect(_discs[i], 40 + i * 205, 260, 160, 160, Color.white);

        list.Rotated(_checker, new Vector2(270, 640), 240, 240, 30, Color.white);
        list.TurnedY(_checker, new Vector2(790, 640), 320, 320, 55, Color.white);
        list.Triangle(new Vector2(540, 520), new Vector2(620, 700), new Vector2(460, 700), Color.FromHex("#FFB000"));
        list.Text("rotated 30", new Rect(150, 790, 240, 50), 34, TextAnchor.MiddleCenter, Color.black);
        list.Text("turned 55 about y", new Rect(630, 790, 320, 50), 34, TextAnchor.MiddleCenter, Color.black);

        var anchors = Enum.GetValues<TextAnchor>();
        for (var i = 0; i < anchors.Length; i++)
        {
            // Three boxes to a row: index 4 lands in column 1, row 1, at (390, 1010).
            var box = new Rect(60 + i % 3 * 330, 880 + i / 3 * 130, 300, 110);
            list.Rect(null, box.x, box.y, box.width, box.height, Color.FromHex("#D9C6F5"));
            list.Text(anchors[i].ToString(), box, 34, anchors[i], Color.FromHex("#2A1B4D"));
        }

        var para = new Rect(60, 1290, 600, 320);
        list.Rect(null, para.x, para.y, para.width, para.height, Color.white);
        // The accents, euro sign, dash, curly quotes and ellipsis check glyphs outside ASCII along
        // with the wrapping.
        list.Text("Pick an outfit, face the judges and win the crown! Wrapped body text at 40 px; " +
                  "café, naïve, 100 € — “quotes” … done.", para, 40, TextAnchor.UpperLeft, Color.FromHex("#222222"), wrap: true);

        list.Text("SALE!", new Rect(700, 1330, 320, 160), 90, TextAnchor.MiddleCenter, Color.FromHex("#FFD23F"),
            BenchFonts.Display, rotation: -15, outline: Color.FromHex("#5A1A00"));
        list.Text("faded 50%", new Rect(700, 1500, 320, 80), 44, TextAnchor.MiddleCenter,
            Color.FromHex("#FF2E88").WithAlpha(0.5f), BenchFonts.Display);

        var clip = new Rect(60, 1640, 960, 230);
        // This border reaches 4 units past the clip on each side, so it has to be drawn before the
        // push.
        list.Rect(null, clip.x - 4, clip.y - 4, clip.width + 8, clip.height + 8, Color.FromHex("#2A1B4D"));
        list.PushClip(clip);
        list.Rect(null, 0, 1600, 1080, 320, Color.FromHex("#FFF4D6"));
        for (var i = 0; i < 8; i++) list.Rect(_discs[i % _discs.Length], 20 + i * 150, 1660, 180, 180, Color.white);
        var inner = new Rect(400, 1680, 280, 150);
        // Intersecting keeps a nested clip within the outer one; here the inner box already lies
        // inside, so it stays unchanged.
        list.PushClip(inner.Intersect(clip));
        list.Rect(null, 300, 1600, 600, 400, Color.FromHex("#E0002A").WithAlpha(0.6f));
        list.Text("clipped text runs past its box", new Rect(380, 1700, 600, 100), 40, TextAnchor.MiddleLeft, Color.white);
        list.PopClip(clip);
        // The bar starts at 1850, below the inner clip's end at 1830, so it shows only if the
        // outer clip is back.
        list.Rect(null, 40, 1850, 1000, 12, Color.FromHex("#00A050"));
        list.PopClip(default);

        // Begins at 1872, just under the outer clip's end at 1870, so it shows only once clipping
        // has ended.
        list.Text("small 22 px label • Nunito", new Rect(20, 1872, 1040, 40), 22, TextAnchor.MiddleRight, Color.FromHex("#2A1B4D"));
    }
}
