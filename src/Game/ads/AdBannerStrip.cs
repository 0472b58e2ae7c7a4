/*
 * Positions a banner's parts by arithmetic from the strip's width and height, so the same parts
 * fit each banner size. The parts must be assigned before Layout runs, since a null part is
 * skipped.
 */
namespace StyleShowdown.Game.Ads;

/// <summary>A banner strip's parts, laid out for the strip's size.</summary>
public sealed class AdBannerStrip : MonoBehaviour
{
    internal Transform? shade;
    internal Transform? thumb;
    internal Transform? title;
    internal Transform? tagline;
    internal Transform? play;
    internal Transform? badge;

    /// <summary>
    /// Heights scale by k, with 160 as the design height. At 1080 by 128, k is 0.8: the thumb is
    /// 104 square, and the text starts at -396 and is 656 wide.
    /// </summary>
    internal void Layout(float width, float height)
    {
        transform.sizeDelta = new Vector2(width, height);
        var k = height / 160f;
        var left = -width / 2;
        var textX = left + 40 + 130 * k;
        var textW = Math.Max(200, width - 40 - 130 * k - 280);
        Set(shade, 0, 0, width, height);
        Set(thumb, left + 20 + 65 * k, 0, 130 * k, 130 * k);
        Set(title, textX + textW / 2, 26 * k, textW, 70 * k);
        Set(tagline, textX + textW / 2, -32 * k, textW, 56 * k);
        Set(play, width / 2 - 140, -6 * k, 200, 96 * k);
        Set(badge, width / 2 - 50, height / 2 - 26, 72, 40);
    }

    private static void Set(Transform? t, float x, float y, float w, float h)
    {
        if (t is null) return;
        t.localPosition = new Vector3(x, y, 0);
        t.sizeDelta = new Vector2(w, h);
    }
}
