/*
 * Checks the avatar drawings by sampling pixels and comparing whole pictures. Portraits and bodies
 * are probed at a cheek point, and NearestTone turns the colour found there into a skin tone index
 * to compare with the expected one. Look layers are checked for size, visible content and
 * differences between players. Loops and theory data take their ranges from the counts in
 * AvatarArt, so added avatars are covered without changes here.
 */
using StyleShowdown.Art.Avatars;
using StyleShowdown.Art.Figure;

namespace StyleShowdown.Art.Tests.Avatars;

public class AvatarArtTests
{
    /// <summary>
    /// Picks the tone with the smallest sum of red, green and blue differences, so slight shading
    /// at the sampled point is tolerated. Alpha is ignored, and on a tie the lower index wins
    /// because OrderBy is stable.
    /// </summary>
    private static int NearestTone((byte R, byte G, byte B, byte A) px) =>
        Enumerable.Range(0, AvatarArt.SkinTones.Count)
            .OrderBy(i =>
            {
                var t = AvatarArt.SkinTones[i];
                return Math.Abs(t.R - px.R) + Math.Abs(t.G - px.G) + Math.Abs(t.B - px.B);
            })
            .First();

    [Fact]
    public void There_are_enough_avatars_with_valid_skin_tones()
    {
        Assert.True(AvatarArt.PlayerCount >= 4);
        Assert.True(AvatarArt.OpponentCount >= 6);
        for (int i = 0; i < AvatarArt.PlayerCount; i++)
            Assert.InRange(AvatarArt.PlayerSkinTone(i), 0, AvatarArt.SkinTones.Count - 1);
        for (int i = 0; i < AvatarArt.OpponentCount; i++)
            Assert.InRange(AvatarArt.OpponentSkinTone(i), 0, AvatarArt.SkinTones.Count - 1);
    }

    public static TheoryData<bool, int> Portraits()
    {
        // Gives one test case per portrait, so a failure names the player flag and index at fault.
        var data = new TheoryData<bool, int>();
        for (int i = 0; i < AvatarArt.PlayerCount; i++)
            data.Add(true, i);
        for (int i = 0; i < AvatarArt.OpponentCount; i++)
            data.Add(false, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Portraits))]
    public void Portrait_is_a_round_picture_whose_face_matches_its_skin_tone(bool player, int i)
    {
        const int size = 160;
        var img = player ? AvatarArt.DrawPlayerPortrait(i, size) : AvatarArt.DrawOpponentPortrait(i, size);
        int tone = player ? AvatarArt.PlayerSkinTone(i) : AvatarArt.OpponentSkinTone(i);

        Assert.Equal((size, size), (img.Width, img.Height));
        // Clear corners with a solid centre are what tell a round picture from a square one.
        Assert.Equal(0, PixelCheck.At(img, 0, 0).A);
        Assert.Equal(0, PixelCheck.At(img, size - 1, size - 1).A);
        Assert.Equal(255, PixelCheck.At(img, size / 2, size / 2).A);

        // A cheek point between the eye and the nose shows the avatar's own skin tone.
        float s = size / (2 * AvatarArt.PortraitHalfSize);
        // FaceCentreX cancels out, leaving (22 + PortraitHalfSize) * s: 22 figure units right of
        // the middle column, which is pixel 80 at this size.
        int x = (int)((FigureLayout.FaceCentreX + 22 - (FigureLayout.FaceCentreX - AvatarArt.PortraitHalfSize)) * s);
        // Figure heights grow upwards while picture rows grow downwards, so the row is the
        // distance from the portrait's top edge down to height 668.
        int y = (int)((AvatarArt.PortraitCentreY + AvatarArt.PortraitHalfSize - 668) * s);
        Assert.Equal(tone, NearestTone(PixelCheck.At(img, x, y)));
    }

    [Theory]
    [InlineData("Hair")]
    [InlineData("Eyes")]
    [InlineData("Lips")]
    public void A_portrait_look_layer_fits_the_dolls_slot_and_shows_that_portraits_own_colours(string category)
    {
        // Only the size of this wardrobe item matters: a look layer must match it at the same 0.5
        // scale to fit the same slot.
        var item = StyleShowdown.Art.Wardrobe.WardrobeArt.DrawItem("BeachFashion", category, 0, 0.5f);
        var looks = Enumerable.Range(0, AvatarArt.PlayerCount).Select(i => AvatarArt.DrawPlayerLook(i, category, 0.5f)).ToArray();

        Assert.All(looks, l => Assert.Equal((item.Width, item.Height), (l.Width, l.Height)));
        // At least one nearly solid pixel is required, so an empty layer of the right size fails.
        Assert.All(looks, l => Assert.Contains(Enumerable.Range(0, l.Width * l.Height), p => l.Rgba[p * 4 + 3] > 200));
        // As many distinct hashes as looks means no two players share the same layer.
        Assert.Equal(looks.Length, looks.Select(l => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(l.Rgba))).Distinct().Count());
        Assert.Throws<ArgumentException>(() => AvatarArt.DrawOpponentLook(0, "Shoes", 0.5f));
    }

    [Fact]
    public void The_blonde_portrait_has_light_hair_on_the_doll_and_the_curly_dark_one_dark_hair()
    {
        static double Lightness(StyleShowdown.Art.ArtImage img)
        {
            double sum = 0;
            var n = 0;
            for (var p = 0; p < img.Width * img.Height; p++)
            {
                // Soft edges and the clear ground are skipped, so only practically solid hair
                // counts towards the mean.
                if (img.Rgba[p * 4 + 3] < 250) continue;
                sum += img.Rgba[p * 4] + img.Rgba[p * 4 + 1] + img.Rgba[p * 4 + 2];
                n++;
            }
            // The result is a mean channel value from 0 to 255. Max avoids dividing by zero, so a
            // picture without solid pixels gives 0.
            return sum / Math.Max(1, n) / 3;
        }

        Assert.True(Lightness(AvatarArt.DrawPlayerLook(0, "Hair", 0.5f)) > Lightness(AvatarArt.DrawPlayerLook(1, "Hair", 0.5f)) + 60);
    }

    [Fact]
    public void Portraits_differ_from_each_other()
    {
        var all = Enumerable.Range(0, AvatarArt.PlayerCount).Select(i => AvatarArt.DrawPlayerPortrait(i, 96))
            .Concat(Enumerable.Range(0, AvatarArt.OpponentCount).Select(i => AvatarArt.DrawOpponentPortrait(i, 96)))
            .ToList();
        for (int a = 0; a < all.Count; a++)
        {
            // Starting at a + 1 compares each pair once. Opponents follow the players in the list,
            // so an index in the message from PlayerCount upwards is an opponent's.
            for (int b = a + 1; b < all.Count; b++)
                Assert.True(PixelCheck.DifferentShare(all[a], all[b]) > 0.1, $"portraits {a} and {b} look alike");
        }
    }

    [Fact]
    public void Body_face_shows_the_requested_skin_tone()
    {
        for (int tone = 0; tone < AvatarArt.SkinTones.Count; tone++)
        {
            var body = AvatarArt.DrawBody(tone, 0.5f);
            var slot = FigureLayout.Slot("Body");
            // Same cheek point as in the portrait test, measured from the slot's left and top
            // edges and scaled by the 0.5 the body is drawn at.
            var px = PixelCheck.At(body, (int)((FigureLayout.FaceCentreX + 22 - slot.Left) * 0.5f), (int)((slot.Top - 668) * 0.5f));
            Assert.Equal(tone, NearestTone(px));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(100)]
    public void Out_of_range_indices_throw(int i)
    {
        // ThrowsAny also accepts derived types such as ArgumentOutOfRangeException. The upper
        // case, 100, holds only while each list has at most 100 entries.
        Assert.ThrowsAny<ArgumentException>(() => AvatarArt.DrawPlayerPortrait(i, 64));
        Assert.ThrowsAny<ArgumentException>(() => AvatarArt.DrawOpponentPortrait(i, 64));
        Assert.ThrowsAny<ArgumentException>(() => AvatarArt.PlayerSkinTone(i));
        Assert.ThrowsAny<ArgumentException>(() => AvatarArt.OpponentSkinTone(i));
        Assert.ThrowsAny<ArgumentException>(() => AvatarArt.DrawBody(i, 0.5f));
    }
}
