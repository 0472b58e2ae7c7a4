namespace StyleShowdown.Engine.Services;

/// <summary>
/// One background thread that puts files on the disk, so a save costs the game only the making of its bytes:
/// they are copied in here and the game goes on. A save handed over while another is being written waits for it;
/// one handed over while a save is already waiting replaces it, so only the newest record is written next.
/// <see cref="Flush"/> waits until everything handed over so far is on the disk (or has failed).
/// </summary>
public sealed class BackgroundFileWriter
{
    /// <summary>Writes one record; runs on the writer's thread and must report its own failures.</summary>
    public delegate void Job(string path, string backupPath, ReadOnlySpan<byte> bytes, long attempt);

    private readonly Job _job;
    private readonly string _name;
    private readonly object _gate = new();
    private byte[] _waiting = new byte[32 * 1024];
    private byte[] _writing = new byte[32 * 1024];
    private int _waitingLength;
    private string _waitingPath = "";
    private string _waitingBackup = "";
    private long _waitingAttempt;
    private bool _hasWaiting;
    private long _handedOver;
    private long _finished;
    private Thread? _thread;

    /// <param name="name">The thread's name, also said in the log when a job throws.</param>
    public BackgroundFileWriter(string name, Job job)
    {
        _name = name;
        _job = job;
    }

    /// <summary>Copies the record's bytes in and returns; the writer thread starts on first use (or <see cref="Start"/>).</summary>
    public void HandOver(ReadOnlySpan<byte> bytes, string path, string backupPath, long attempt)
    {
        lock (_gate)
        {
            if (_waiting.Length < bytes.Length) _waiting = new byte[Math.Max(bytes.Length, _waiting.Length * 2)];
            bytes.CopyTo(_waiting);
            _waitingLength = bytes.Length;
            _waitingPath = path;
            _waitingBackup = backupPath;
            _waitingAttempt = attempt;
            _hasWaiting = true;
            _handedOver++;
            StartThread();
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Starts the writer's thread if it is not running yet, so the first record handed over does not pay for it.</summary>
    public void Start()
    {
        lock (_gate) StartThread();
    }

    private void StartThread()
    {
        if (_thread is not null) return;
        _thread = new Thread(Run) { IsBackground = true, Name = _name };
        _thread.Start();
    }

    /// <summary>Whether a record handed over is not yet written.</summary>
    public bool Busy
    {
        get
        {
            lock (_gate) return _finished < _handedOver;
        }
    }

    /// <summary>Waits until every record handed over before the call has been written or has failed.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            var target = _handedOver;
            while (_finished < target) Monitor.Wait(_gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            long upTo, attempt;
            int length;
            string path, backup;
            lock (_gate)
            {
                while (!_hasWaiting) Monitor.Wait(_gate);
                (_waiting, _writing) = (_writing, _waiting);
                length = _waitingLength;
                path = _waitingPath;
                backup = _waitingBackup;
                attempt = _waitingAttempt;
                upTo = _handedOver; // the records this one replaced are done with it
                _hasWaiting = false;
            }
            try
            {
                _job(path, backup, _writing.AsSpan(0, length), attempt);
            }
            catch (Exception e)
            {
                // Whatever went wrong, the thread lives on for the next save.
                Debug.LogException(e, _name);
            }
            lock (_gate)
            {
                _finished = upTo;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
