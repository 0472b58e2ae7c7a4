/*
 * Times PNG encoding and decoding of one synthetic frame. Setup draws the frame and encodes it
 * once; both benchmarks then reuse those results, so neither pays for preparing its input.
 */
using BenchmarkDotNet.Attributes;
using StyleShowdown.Engine;

namespace StyleShowdown.Bench;

/// <summary>PNG encode and decode of a full 1080 x 1920 frame with gradients, flat areas and noise.</summary>
[MemoryDiagnoser]
public class ImagingBench
{
    private Texture2D _frame = null!;
    private byte[] _png = [];
    private readonly Texture2D _target = new(1, 1);

    [GlobalSetup]
    public void Setup()
    {
        const int w = 1080, h = 1920;
        var rgba = new byte[w * h * 4];
        // The fixed seed repeats the same noise, which keeps encoded sizes comparable between
        // runs.
        var rng = new System.Random(7);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 4;
                // Tiles are 120 x 160 pixels: x = 240, y = 160 gives (2 + 1) % 3 = 0, so flat.
                var flat = (x / 120 + y / 160) % 3 == 0;
                rgba[i] = flat ? (byte)240 : (byte)(x * 255 / w);
                rgba[i + 1] = flat ? (byte)200 : (byte)(y * 255 / h);
                rgba[i + 2] = y > h * 3 / 4 ? (byte)rng.Next(256) : (byte)128;
                rgba[i + 3] = 255;
            }
        _frame = new Texture2D(w, h, rgba);
        _png = ImageConversion.EncodeToPNG(_frame);
        Console.WriteLine($"// encoded size: {_png.Length} bytes");
    }

    [Benchmark]
    public byte[] Encode() => ImageConversion.EncodeToPNG(_frame);

    [Benchmark]
    public bool Decode() => ImageConversion.LoadImage(_target, _png);
}
