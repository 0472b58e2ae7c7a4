using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Random = System.Random;

namespace StyleShowdown.SaveFaults;

/// <summary>
/// Starts the save loop again and again on one folder and SIGKILLs it at a random moment; each next start's load is
/// compared with what the killed copy had saved. One start in five first finds its save damaged (cut short), so the
/// load must recover from the backup, and that copy is killed at a random moment of its load and recovery as well.
/// Prints one summary line and returns 1 if any load lost everything.
/// </summary>
internal static partial class KillRun
{
    private const long First = 5000; // the defaults hold 1000 coins: anything below First is lost progress

    public static int Run(int kills, string dir, int seed)
    {
        Directory.CreateDirectory(dir);
        var save = Path.Combine(dir, "SavedGame.json");
        var random = new Random(seed);
        long acknowledged = -1, inFlight = -1, next = First;
        long? expectBackup = null;
        int newest = 0, inFlightLanded = 0, previous = 0, older = 0, lost = 0, backupRecord = 0, fromBackupFile = 0, damaged = 0, killedInLoad = 0;
        var loadMs = 150.0;

        for (var k = 0; k <= kills; k++)
        {
            var damage = k > 0 && k < kills && random.Next(5) == 0 && ReadCoins(save + ".bak") is { } b && File.Exists(save);
            if (damage)
            {
                expectBackup = ReadCoins(save + ".bak");
                var text = File.ReadAllText(save);
                File.WriteAllText(save, text[..random.Next(0, text.Length)]);
                damaged++;
            }

            using var child = StartLoop(dir, next);
            var started = Stopwatch.StartNew();
            Task? earlyKill = null;
            if (damage) earlyKill = Task.Delay(TimeSpan.FromMilliseconds(random.NextDouble() * (loadMs + 30))).ContinueWith(_ => TryKill(child), TaskScheduler.Default);
            var first = child.StandardOutput.ReadLine();
            if (first is null)
            {
                // Killed while loading or recovering: the next start's load is the one that counts.
                child.WaitForExit();
                killedInLoad++;
                continue;
            }
            loadMs = 0.9 * loadMs + 0.1 * started.Elapsed.TotalMilliseconds;
            var parts = first.Split(' ');
            var loaded = long.Parse(parts[1], CultureInfo.InvariantCulture);
            if (k > 0)
            {
                if (parts[2] == "backup") fromBackupFile++;
                if (expectBackup is { } backup && loaded == backup) backupRecord++;
                else if (loaded == acknowledged) newest++;
                else if (loaded == inFlight) inFlightLanded++;
                else if (loaded == acknowledged - 1) previous++;
                else if (loaded >= First && loaded < acknowledged) older++;
                else
                {
                    lost++;
                    Console.Error.WriteLine($"start {k}: loaded {loaded} ({parts[2]}) after the copy that saved {acknowledged} was killed");
                }
            }
            expectBackup = null;
            if (k == kills)
            {
                TryKill(child);
                child.WaitForExit();
                break;
            }

            // Read the saves it reports while it runs; kill it at a random moment.
            long lastSaved = -1;
            var reader = Task.Run(() =>
            {
                string? line;
                while ((line = child.StandardOutput.ReadLine()) is not null)
                    if (line.StartsWith("saved ", StringComparison.Ordinal)) Volatile.Write(ref lastSaved, long.Parse(line[6..], CultureInfo.InvariantCulture));
            });
            if (earlyKill is null)
            {
                Thread.Sleep(random.Next(0, 40));
                if (random.Next(4) == 0) Thread.SpinWait(random.Next(1, 200_000));
                TryKill(child);
            }
            else
            {
                earlyKill.Wait();
            }
            child.WaitForExit();
            reader.Wait();
            var saved = Volatile.Read(ref lastSaved);
            // What is on disk: the last save it reported, or the one after it if that had landed before the kill.
            if (saved >= 0)
            {
                acknowledged = saved;
                inFlight = saved + 1;
            }
            else
            {
                // Killed before its first save returned: what it loaded is still the newest on disk, unless that save landed.
                acknowledged = loaded;
                inFlight = next;
            }
            next = Math.Max(acknowledged, inFlight) + 2;
        }

        Console.WriteLine($"{kills} kills ({damaged} of the starts found their save damaged, {killedInLoad} were killed while loading): " +
            $"{newest} loads gave the newest save, {inFlightLanded} the save in flight at the kill, {previous} the previous one, " +
            $"{older} an older one, {backupRecord} the backup's record after a damaged save, {lost} lost everything; " +
            $"{fromBackupFile} loads read the backup file");
        return lost == 0 ? 0 : 1;
    }

    private static Process StartLoop(string dir, long first)
    {
        var self = Environment.ProcessPath!;
        var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(typeof(KillRun).Assembly.Location);
        psi.ArgumentList.Add("loop");
        psi.ArgumentList.Add(dir);
        psi.ArgumentList.Add(first.ToString(CultureInfo.InvariantCulture));
        var child = Process.Start(psi)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        return child;
    }

    private static void TryKill(Process p)
    {
        try { p.Kill(); } // SIGKILL
        catch (InvalidOperationException) { } // already gone
    }

    private static long? ReadCoins(string path)
    {
        try
        {
            var m = CoinsRegex().Match(File.ReadAllText(path));
            return m.Success ? long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    [GeneratedRegex("\"Coins\": (-?[0-9]+)")]
    private static partial Regex CoinsRegex();
}
