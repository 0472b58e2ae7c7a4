/*
 * Checks the interface pictures for the properties the screens rely on: variants that can be told
 * apart, stretchable middles, a progress fill that stays in its well, and refused bad arguments.
 * Variants are compared by a hash of their pixels, while the layout tests walk the raw RGBA bytes.
 */
using System.Security.Cryptography;
using StyleShowdown.Art.Kit;
using StyleShowdown.Art.Tests.Sheet;

namespace StyleShowdown.Art.Tests.Kit;

public class UiKitTests
{
    /// <summary>
    /// Covers the pixel bytes only, not the size; one changed byte is enough for a different hash.
    /// </summary>
    private static string Hash(ArtImage image) => Convert.ToHexString(SHA256.HashData(image.Rgba));

    [Fact]
    public void Every_wardrobe_category_has_its_own_icon()
    {
        string[] expected =
        [
            "Dress", "ShortDress", "Top", "Bottom", "CoverDress", "Muflar", "Shoes", "Braclets", "Purse", "Baskets",
            "Necklace", "Earrings", "NosePin", "MathaPati", "Crown", "Caps", "Glasses", "Hair", "Eyes", "Lips",
        ];
        // The list above is written out independently of UiKit, so adding or renaming a category
        // means changing both.
        Assert.Equal(expected.Order(), UiKit.CategoryNames.Order());
        var icons = expected.Select(c => UiKit.CategoryIcon(c)).ToList();
        Assert.Equal(expected.Length, icons.Select(Hash).Distinct().Count());
        // Different hashes alone would allow nearly empty icons, so each needs over 500 almost
        // solid pixels.
        Assert.All(icons, i => Assert.True(PixelCheck.Opaque(i) > 500));
        Assert.Throws<ArgumentOutOfRangeException>(() => UiKit.CategoryIcon("Hat"));
    }

    [Fact]
    public void Icon_buttons_show_different_glyphs_and_selected_tiles_differ_from_plain_ones()
    {
        // Walks the enum itself, so a new glyph is covered without touching this test.
        var buttons = Enum.GetValues<UiIcon>().Select(i => UiKit.IconButton(i)).ToList();
        Assert.Equal(buttons.Count, buttons.Select(Hash).Distinct().Count());
        Assert.NotEqual(Hash(UiKit.CategoryButton("Dress")), Hash(UiKit.CategoryButton("Dress", selected: true)));
        Assert.NotEqual(Hash(UiKit.ItemFrame(false)), Hash(UiKit.ItemFrame(true)));
        Assert.NotEqual(Hash(UiKit.Toggle(true)), Hash(UiKit.Toggle(false)));
        Assert.NotEqual(Hash(UiKit.Star(true)), Hash(UiKit.Star(false)));
    }

    public static TheoryData<string, int> NineSlices() => new()
    {
        { "Panel", UiKit.PanelBorder },
        { "PanelPink", UiKit.PanelBorder },
        { "Button", UiKit.ButtonBorder },
    };

    [Theory]
    [MemberData(nameof(NineSlices))]
    public void Nine_slice_pictures_repeat_the_same_column_between_their_borders(string which, int border)
    {
        // Any name other than the two panels draws the button.
        var image = which switch { "Panel" => UiKit.Panel(), "PanelPink" => UiKit.PanelPink(), _ => UiKit.Button() };
        // Stretching the middle band sideways is only safe when every column in it is the same.
        var reference = image.Width / 2;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = border; x < image.Width - border; x++)
            {
                for (var ch = 0; ch < 4; ch++)
                {
                    // Rows are stored top to bottom with four bytes a pixel: in a picture 100
                    // wide, pixel (10, 2) starts at (200 + 10) * 4 = 840. Channel 3 is alpha, so
                    // transparency must repeat too.
                    var a = image.Rgba[(((y * image.Width) + x) * 4) + ch];
                    var b = image.Rgba[(((y * image.Width) + reference) * 4) + ch];
                    Assert.True(Math.Abs(a - b) <= 2, $"{which}: column {x} differs at row {y}");
                }
            }
        }
    }

    [Fact]
    public void Progress_fill_lies_inside_the_frame_well()
    {
        var fill = UiKit.ProgressFill();
        // Nothing of the fill outside the inset: the frame's rim stays visible at any fill amount.
        for (var y = 0; y < fill.Height; y++)
        {
            for (var x = 0; x < fill.Width; x++)
            {
                // The allowed box has one pixel of slack at the left and right. Vertically it sits
                // higher than the plain inset, starting three rows earlier and ending two rows
                // earlier.
                var inside = x >= UiKit.ProgressInset - 1 && x <= fill.Width - UiKit.ProgressInset && y >= UiKit.ProgressInset - 3 && y <= fill.Height - UiKit.ProgressInset - 3;
                if (!inside)
                {
                    Assert.Equal(0, fill.Rgba[(((y * fill.Width) + x) * 4) + 3]);
                }
            }
        }
    }

    [Fact]
    public void Confetti_variants_are_bounded()
    {
        Assert.Equal(UiKit.ConfettiVariants, Enumerable.Range(0, UiKit.ConfettiVariants).Select(i => Hash(UiKit.Confetti(i))).Distinct().Count());
        // Valid indexes run from 0 to ConfettiVariants - 1, so the count itself is the first one
        // refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => UiKit.Confetti(UiKit.ConfettiVariants));
        Assert.Throws<ArgumentOutOfRangeException>(() => UiKit.Confetti(-1));
    }
}
