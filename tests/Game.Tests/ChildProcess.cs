using System.Diagnostics;

namespace StyleShowdown.Game.Tests;

/// <summary>Runs a real process for the tests that need one: the game itself, the save helper, a system tool.</summary>
internal static class ChildProcess
{
    /// <summary>The game's own executable beside the tests.</summary>
    public static string Game => Path.Combine(AppContext.BaseDirectory, "StyleShowdown.dll");

    /// <summary>The save fault helper beside the tests.</summary>
    public static string SaveFaults => Path.Combine(AppContext.BaseDirectory, "StyleShowdown.SaveFaults.dll");

    /// <summary>Starts <paramref name="file"/> with its output read; a .dll runs through dotnet, optionally as another user first.</summary>
    public static Process Start(string file, IEnumerable<string> args, IEnumerable<string>? prefix = null)
    {
        var all = new List<string>(prefix ?? []);
        if (file.EndsWith(".dll", StringComparison.Ordinal)) all.Add("dotnet");
        all.Add(file);
        all.AddRange(args);
        var psi = new ProcessStartInfo(all[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in all.Skip(1)) psi.ArgumentList.Add(a);
        psi.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        return Process.Start(psi)!;
    }

    /// <summary>Runs to the end (killed after <paramref name="timeout"/>); the exit code and everything it printed.</summary>
    public static async Task<(int Code, string Output)> RunAsync(string file, IEnumerable<string> args, TimeSpan timeout, IEnumerable<string>? prefix = null)
    {
        using var p = Start(file, args, prefix);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            await p.WaitForExitAsync(cancel.Token);
        }
        catch (OperationCanceledException)
        {
            p.Kill(true);
            return (-1, "timed out: " + await stdout + await stderr);
        }
        return (p.ExitCode, await stdout + await stderr);
    }
}
