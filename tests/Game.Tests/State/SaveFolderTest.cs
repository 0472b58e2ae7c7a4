using StyleShowdown.Engine;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.State;

/// <summary>
/// A fresh game with the save store on a folder of its own, written in the background as the game writes it, and the
/// log recorded; the folder goes at the end.
/// </summary>
public abstract class SaveFolderTest : IDisposable
{
    protected SaveFolderTest(string prefix)
    {
        Dir = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N")[..10]);
        Directory.CreateDirectory(Dir);
        Debug.WriteToStandardError = false;
        GameRuntime.Reset();
        Log = new LogRecorder();
        Zeph_SaveLoad.UseDirectory(Dir, inBackground: true);
    }

    protected string Dir { get; }
    protected LogRecorder Log { get; }
    protected string SavePath => Path.Combine(Dir, Zeph_SaveLoad.FileName);
    protected string BackupPath => SavePath + ".bak";

    public virtual void Dispose()
    {
        GameRuntime.Reset();
        Log.Dispose();
        try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
