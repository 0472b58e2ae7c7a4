using BenchmarkDotNet.Attributes;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Testing;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Gallery;
using StyleShowdown.Game.Scenes;
using StyleShowdown.Game.Scenes.Gallery;

namespace StyleShowdown.Bench;

/// <summary>
/// The lookbook gallery scrolling through a folder of looks whose thumbnails are cached: a frame should cost the
/// same for a hundred pictures as for thousands, since only the cells on screen are filled.
/// </summary>
[MemoryDiagnoser]
public class GalleryBench
{
    private string _dir = "";
    private HeadlessHost _host = null!;
    private LookGalleryScreen _screen = null!;
    private float _position;

    [Params(100, 3000)]
    public int Pictures { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToStandardError = false;
        _dir = Path.Combine(Path.GetTempPath(), "ss-gallerybench-" + Guid.NewGuid().ToString("N"));
        var pictures = Path.Combine(_dir, "pictures");
        Directory.CreateDirectory(pictures);
        var px = new byte[540 * 960 * 4];
        for (var i = 0; i < px.Length; i++) px[i] = (byte)(i * 7);
        var png = ImageConversion.EncodeToPNG(new Texture2D(540, 960, px));
        for (var i = 0; i < Pictures; i++) File.WriteAllBytes(Path.Combine(pictures, $"ScreenShot_{i:D5}.png"), png);
        Application.persistentDataPath = _dir;
        LookPictures.Directory = pictures;
        LookGallery.CacheDirectory = Path.Combine(_dir, "thumbs");

        _host = new HeadlessHost();
        GameScenes.RegisterAll();
        _host.Loop.StartWith(LookGallerySceneBuilder.SceneName);
        _host.Step(2);
        _screen = EngineObject.FindObjectOfType<LookGalleryScreen>()!;
        var making = System.Diagnostics.Stopwatch.StartNew();
        _screen.Loader!.WaitUntilIdle(TimeSpan.FromMinutes(10));
        Console.WriteLine($"// {Pictures} thumbnails made in {making.ElapsedMilliseconds} ms");
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineRuntime.Reset();
        LookPictures.Directory = null;
        LookGallery.CacheDirectory = null;
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    [Benchmark(Description = "Scroll a little and draw a frame")]
    public int ScrollFrame()
    {
        // Creep down the grid and wrap: new rows keep coming into view, as in a steady scroll.
        _position = (_position + 0.0005f) % 1f;
        _screen.grid!.verticalNormalizedPosition = _position;
        _host.Step();
        return _screen.TexturesHeld;
    }

    [Benchmark(Description = "List the folder, newest first")]
    public int ListFolder() => LookGallery.List().Count;
}
