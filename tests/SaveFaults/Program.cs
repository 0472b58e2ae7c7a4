namespace StyleShowdown.SaveFaults;

/// <summary>
/// Fault runs of the save store, each a command:
///   loop DIR FIRST      load the save of DIR, print what came back, then save FIRST, FIRST+1, ... until killed
///   kills N DIR [SEED]  N times: start a loop, SIGKILL it at a random moment, and count what the next load gets
///   hostile N DIR [SEED] load N generated hostile documents and count stalls and crashes
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length >= 3 && args[0] == "loop") return SaveLoop.Run(args[1], long.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
        if (args.Length >= 3 && args[0] == "kills") return KillRun.Run(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), args[2], Seed(args, 3));
        if (args.Length >= 3 && args[0] == "hostile") return HostileRun.Run(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), args[2], Seed(args, 3));
        Console.Error.WriteLine("usage: loop DIR FIRST | kills N DIR [SEED] | hostile N DIR [SEED]");
        return 2;
    }

    private static int Seed(string[] args, int i) =>
        args.Length > i ? int.Parse(args[i], System.Globalization.CultureInfo.InvariantCulture) : Environment.TickCount;
}
