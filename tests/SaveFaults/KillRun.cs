using System.Diagnostics;
using System.Globalization;

namespace StyleShowdown.SaveFaults;

/// <summary>
/// Starts the save loop again and again on one folder and SIGKILLs it at a random moment of its saves; each next
/// start's load is compared with what the killed copy had saved. Prints one summary line and returns 1 if any
/// load lost everything.
/// </summary>
internal static class KillRun
{
    public static int Run(int kills, string dir, int seed)
    {
        Directory.CreateDirectory(dir);
        var random = new Random(seed);
        var self = Environment.ProcessPath!;
        var dll = typeof(KillRun).Assembly.Location;
        long acknowledged = -1, inFlight = -1, next = 5000;
        int newest = 0, inFlightLanded = 0, previous = 0, older = 0, lost = 0, fromBackup = 0, starts = 0;

        for (var k = 0; k <= kills; k++)
        {
            var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(dll);
            psi.ArgumentList.Add("loop");
            psi.ArgumentList.Add(dir);
            psi.ArgumentList.Add(next.ToString(CultureInfo.InvariantCulture));
            using var child = Process.Start(psi)!;
            child.ErrorDataReceived += (_, _) => { };
            child.BeginErrorReadLine();
            var first = child.StandardOutput.ReadLine();
            if (first is null || !first.StartsWith("loaded ", StringComparison.Ordinal))
            {
                Console.Error.WriteLine($"start {k}: the loop did not report its load ({first})");
                return 2;
            }
            var parts = first.Split(' ');
            var loaded = long.Parse(parts[1], CultureInfo.InvariantCulture);
            starts++;
            if (k > 0)
            {
                if (parts[2] == "backup") fromBackup++;
                if (loaded == acknowledged) newest++;
                else if (loaded == inFlight) inFlightLanded++;
                else if (loaded == acknowledged - 1) previous++;
                else if (loaded >= 5000 && loaded < acknowledged) older++;
                else lost++;
                if (loaded != acknowledged && loaded != inFlight && loaded != acknowledged - 1) Console.Error.WriteLine($"start {k}: loaded {loaded} ({parts[2]}) after the copy that saved {acknowledged} was killed");
            }
            if (k == kills)
            {
                child.Kill();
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
            Thread.Sleep(random.Next(0, 40));
            if (random.Next(4) == 0) Thread.SpinWait(random.Next(1, 200_000));
            child.Kill();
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

        Console.WriteLine($"{kills} kills: {newest} loads gave the newest save, {inFlightLanded} the save in flight at the kill, " +
            $"{previous} the previous one, {older} an older one, {lost} lost everything; {fromBackup} came from the backup file");
        return lost == 0 ? 0 : 1;
    }
}
