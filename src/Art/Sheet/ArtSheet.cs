/*
 * Draws catalogue entries in parallel, saves each as a PNG, then pastes the same images into
 * labelled thumbnail sheets for each group. WriteAll leads: it keeps the images in memory, cuts
 * each group into pages and hands every page to ContactSheet, whose result goes through EncodePng
 * like the pictures themselves. SafeName makes the file names, so entries in a group must still
 * differ after its replacements.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Sheet;

/// <summary>Writes every catalogue picture as a PNG, plus one contact sheet per group.</summary>
public static class ArtSheet
{
    private const int Cell = 240;
    private const int Label = 30;
    private const int Columns = 8;
    /// <summary>
    /// Six rows of eight: a full page is 1920 wide and 56 + 6 * 270 = 1676 high.
    /// </summary>
    private const int PerPage = 48;

    /// <summary>Draws the whole <see cref="ArtCatalog"/> into directory (created if missing).
    /// Pictures go to directory/Group/Name.png, contact sheets to directory/sheet-Group[-n].png.</summary>
    /// <returns>The files written, pictures first.</returns>
    public static IReadOnlyList<string> WriteAll(string directory) => WriteAll(directory, ArtCatalog.BuildAll());

    /// <summary>Draws the given entries into directory, as <see cref="WriteAll(string)"/> does.</summary>
    public static IReadOnlyList<string> WriteAll(string directory, IReadOnlyList<ArtEntry> entries)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        Directory.CreateDirectory(directory);
        // One slot per entry lets the parallel workers store results without a lock and keeps the
        // entries' order.
        var images = new ArtImage[entries.Count];
        var paths = new string[entries.Count];
        // Draw delegates run on several threads at once, so they must not change shared state. A
        // failure surfaces as an AggregateException, and no sheets are written.
        Parallel.For(0, entries.Count, i =>
        {
            var e = entries[i];
            var image = e.Draw();
            images[i] = image;
            var dir = Path.Combine(directory, SafeName(e.Group));
            Directory.CreateDirectory(dir);
            paths[i] = Path.Combine(dir, SafeName(e.Name) + ".png");
            File.WriteAllBytes(paths[i], EncodePng(image));
        });
        var written = new List<string>(paths);
        // The index travels through the grouping because it is the link to images.
        foreach (var group in entries.Select((e, i) => (e, i)).GroupBy(x => x.e.Group))
        {
            var members = group.ToList();
            // Rounds up: 48 members give one page and no suffix, 49 give two pages, -1 and -2.
            var pages = (members.Count + PerPage - 1) / PerPage;
            for (var p = 0; p < pages; p++)
            {
                var slice = members.Skip(p * PerPage).Take(PerPage).Select(x => (x.e.Name, images[x.i])).ToList();
                var sheet = ContactSheet(group.Key, slice);
                var file = Path.Combine(directory, $"sheet-{SafeName(group.Key)}{(pages > 1 ? "-" + (p + 1) : "")}.png");
                File.WriteAllBytes(file, EncodePng(sheet));
                written.Add(file);
            }
        }
        return written;
    }

    /// <summary>PNG bytes of a picture.</summary>
    public static byte[] EncodePng(ArtImage image)
    {
        using var sk = Canvas.ToSkImage(image);
        using var data = sk.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A grid of thumbnails with their names on a checkerboard, for looking the art over.</summary>
    public static ArtImage ContactSheet(string title, IReadOnlyList<(string Name, ArtImage Image)> items)
    {
        // At least one row and column, so an empty list still gives a 240 x 326 sheet; nine items
        // give two rows.
        var rows = Math.Max(1, (items.Count + Columns - 1) / Columns);
        var cols = Math.Min(Columns, Math.Max(1, items.Count));
        var w = cols * Cell;
        var h = 56 + (rows * (Cell + Label));
        return Canvas.Draw("sheet-" + title, w, h, c =>
        {
            Gfx.Fill(c, new SKRect(0, 0, w, h), Pal.Hex("#2A1630"));
            Gfx.Text(c, title, 16, 40, 32, ArtFonts.Display, SKColors.White, align: SKTextAlign.Left);
            for (var i = 0; i < items.Count; i++)
            {
                var (name, image) = items[i];
                // For i = 10 this gives x = 480 and, one row down, y = 326.
                var x = i % Columns * Cell;
                var y = 56 + (i / Columns * (Cell + Label));
                var box = new SKRect(x + 6, y + 6, x + Cell - 6, y + Cell - 6);
                Checker(c, box);
                // The smaller ratio fits the whole picture in the 228 box and keeps its shape:
                // 1000 x 500 becomes 228 x 114.
                var scale = Math.Min(box.Width / image.Width, box.Height / image.Height);
                var dw = image.Width * scale;
                var dh = image.Height * scale;
                var dst = new SKRect(box.MidX - (dw / 2), box.MidY - (dh / 2), box.MidX + (dw / 2), box.MidY + (dh / 2));
                using var sk = Canvas.ToSkImage(image);
                using var paint = new SKPaint { IsAntialias = true };
                c.DrawImage(sk, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
                var size = Gfx.FitSize(name, 17, Cell - 10, ArtFonts.Body);
                Gfx.Text(c, name, x + (Cell / 2f), y + Cell + 18, size, ArtFonts.Body, Pal.Hex("#FFD6E8"));
            }
        });
    }

    private static void Checker(SKCanvas c, SKRect box)
    {
        Gfx.Fill(c, box, Pal.Hex("#E9E3EE"));
        const int s = 14;
        // Tiles of 14 overrun the 228 box, so they are clipped; Restore lifts the clip before the
        // picture is drawn.
        c.Save();
        c.ClipRect(box);
        for (var yy = box.Top; yy < box.Bottom; yy += s)
        {
            for (var xx = box.Left + (((int)((yy - box.Top) / s) % 2) * s); xx < box.Right; xx += 2 * s)
            {
                Gfx.Fill(c, new SKRect(xx, yy, xx + s, yy + s), Pal.Hex("#D4CCDB"));
            }
        }
        c.Restore();
    }

    private static string SafeName(string name)
    {
        // Separators and dots also become underscores, so a/b.c gives a_b_c and a name adds no
        // folder levels.
        var chars = name.Select(ch => char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_' ? ch : '_').ToArray();
        return chars.Length == 0 ? "_" : new string(chars);
    }
}
