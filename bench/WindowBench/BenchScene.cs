/*
 * Makes the benchmark screen once, in the constructor, and writes it into a draw list on each
 * Fill. BareLoop reads the same arrays directly, so both renderers draw the same content. Quads
 * name their picture by its index in Textures.
 */
using System.Numerics;
using StyleShowdown.Engine;

namespace StyleShowdown.WindowBench;

/// <summary>A busy screen of a typical size: 300 sprites on 10 pictures and 30 labels, placed from a fixed seed.</summary>
internal sealed class BenchScene
{
    public const int QuadCount = 300;
    public const int TextCount = 30;

    public readonly Texture2D[] Textures;
    public readonly (int Texture, Rect Box, Color Tint)[] Quads = new (int, Rect, Color)[QuadCount];
    public readonly (string Text, Rect Box, float Size, FontId Face)[] Texts = new (string, Rect, float, FontId)[TextCount];

    public BenchScene()
    {
        // The order of the calls on this generator is part of the scene: an added or moved call
        // changes the values after it.
        var rnd = new System.Random(1234);
        Textures = new Texture2D[10];
        for (var i = 0; i < Textures.Length; i++)
            Textures[i] = i % 3 == 0
                ? TestPictures.Checker(128, 4, $"checker{i}")
                : TestPictures.Disc(192, Color.FromBytes((byte)rnd.Next(256), (byte)rnd.Next(256), (byte)rnd.Next(256)), $"disc{i}");
        for (var i = 0; i < QuadCount; i++)
        {
            // Sizes run from 60 to 219, and subtracting the size below keeps the sprite on the
            // canvas: size 100 allows x from 0 to 979.
            var size = 60 + rnd.Next(160);
            Quads[i] = (i % Textures.Length, new Rect(rnd.Next(1080 - size), rnd.Next(1920 - size), size, size),
                Color.FromBytes(255, 255, 255, (byte)(160 + rnd.Next(96))));
        }
        string[] words = ["Beach Contest", "Coins 1250", "Level 7", "Judges' choice", "Tap to play", "Style Studio"];
        // The largest x is 599, so a 480 wide box ends at 1079, still inside the canvas.
        for (var i = 0; i < TextCount; i++)
            Texts[i] = (words[i % words.Length], new Rect(rnd.Next(600), rnd.Next(1800), 480, 80), 32 + rnd.Next(40),
                i % 2 == 0 ? BenchFonts.Display : BenchFonts.Body);
    }

    public void Fill(DrawList list)
    {
        list.ClearColor = Color.FromHex("#20183A");
        foreach (var (t, b, tint) in Quads) list.Rect(Textures[t], b.x, b.y, b.width, b.height, tint);
        foreach (var (text, box, size, face) in Texts)
            list.Text(text, box, size, TextAnchor.MiddleCenter, Color.white, face, outline: OutlineOf(face));

        static Color OutlineOf(FontId face) => face == BenchFonts.Display ? Color.black : Color.clear;
    }
}
