using BenchmarkDotNet.Attributes;
using StyleShowdown.Engine;
using StyleShowdown.Game.State;

namespace StyleShowdown.Bench;

/// <summary>Save and load of a fully grown record: every lock list 12 entries long, 10 player entries.</summary>
[MemoryDiagnoser]
public class SaveStoreBench
{
    private string _dir = "";
    private string _text = "";

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToStandardError = false;
        _dir = Path.Combine(Path.GetTempPath(), "ss-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(_dir);
        Zeph_SaveLoad.UseDirectory(_dir, inBackground: true);
        var s = SaveBenchRecord.Fill(12);
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        _text = JsonUtility.ToJson(s, true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Zeph_SaveLoad.UseDirectory(null);
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>What the game thread pays: digest, text and the hand-over to the background writer.</summary>
    [Benchmark]
    public void SaveProgress() => Zeph_SaveLoad.SaveProgress();

    /// <summary>A save waited for until it is on the disk (temporary file, flush, backup copy, rename, folder flush), as at quit.</summary>
    [Benchmark]
    public void SaveAndFlush()
    {
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
    }

    /// <summary>Read, parse and merge the whole file into the live record.</summary>
    [Benchmark]
    public void LoadProgress() => Zeph_SaveLoad.LoadProgress();

    /// <summary>The serialisation alone.</summary>
    [Benchmark]
    public string ToJson() => JsonUtility.ToJson(SaveData.Instance, true);

    /// <summary>The merge alone, without file access.</summary>
    [Benchmark]
    public void FromJsonOverwrite() => JsonUtility.FromJsonOverwrite(_text, SaveData.Instance);
}
