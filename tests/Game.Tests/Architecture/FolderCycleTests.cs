/*
 * Reads the compiled game and fails when its folders depend on each other in a circle. ReadArrows
 * turns type dependencies into arrows between folders, taking the folder from the namespace, and
 * Cycles finds the groups whose members can all reach one another. The tests on the real game
 * share one lazily read set of arrows. Another test feeds Cycles a small made-up graph, so the
 * search is checked separately from the game's current layout.
 */
using ArchUnitNET.Loader;

namespace StyleShowdown.Game.Tests.Architecture;

/// <summary>Keeps the game's folders layered: no folder uses a folder that uses it back.</summary>
public class FolderCycleTests
{
    private const string Root = "StyleShowdown.Game.";

    /// <summary>
    /// Loading the assembly is slow work compared with the checks, so it happens once, on first
    /// use, and the result is only read afterwards.
    /// </summary>
    private static readonly Lazy<Dictionary<string, HashSet<string>>> Arrows = new(ReadArrows);

    [Fact]
    public void FoldersOfTheGameHaveNoCycles()
    {
        var arrows = Arrows.Value;
        var cycles = Cycles(arrows);
        // The message lists the folders of each group and just the arrows inside it, since one of
        // those must be removed to break the circle.
        Assert.True(cycles.Count == 0, "folders that use each other round a cycle:\n" + string.Join("\n", cycles.Select(c =>
            string.Join(", ", c.Order(StringComparer.Ordinal)) + " (arrows: " +
            string.Join(", ", c.SelectMany(from => arrows[from].Where(c.Contains).Select(to => from + " -> " + to)).Order(StringComparer.Ordinal)) + ")")));
    }

    [Fact]
    public void TheGuardSeesTheFoldersItGuards()
    {
        var arrows = Arrows.Value;
        // A guard that read no arrows would pass forever.
        Assert.Contains("Contest", arrows["Scenes"]);
        Assert.Contains("Kit", arrows["Ads"]);
        Assert.Contains("State", arrows["Menus"]);
        Assert.Contains("Ads", arrows["(root)"]);
    }

    [Fact]
    public void SharedDataUsesNoOtherFolder()
    {
        var arrows = Arrows.Value;
        // A folder gets a key only when it uses another folder, so a missing key means the same as
        // an empty set.
        Assert.Empty(arrows.GetValueOrDefault("Data") ?? []);
    }

    [Fact]
    public void AFoldedBackArrowIsACycle()
    {
        var arrows = new Dictionary<string, HashSet<string>>
        {
            ["Menus"] = ["State", "Contest"],
            ["Contest"] = ["State", "Menus"],
            ["State"] = ["Data"],
        };
        // Menus and Contest use each other and form the group. State is used by both but leads
        // only to Data, so neither of those belongs to it.
        var cycle = Assert.Single(Cycles(arrows));
        Assert.Equal(["Contest", "Menus"], cycle.Order());
    }

    /// <summary>Folder → folders its types use, read from the compiled game.</summary>
    private static Dictionary<string, HashSet<string>> ReadArrows()
    {
        var game = new ArchLoader().LoadAssemblies(typeof(GameRuntime).Assembly).Build();
        var arrows = new Dictionary<string, HashSet<string>>();
        foreach (var type in game.Types)
        {
            // The folder is the first name after the root, so StyleShowdown.Game.Scenes.Menus
            // counts as "Scenes". Types outside the game and in its tests give null and are
            // skipped.
            var from = Folder(type.Namespace.FullName);
            if (from is null) continue;
            foreach (var dependency in type.Dependencies)
            {
                var to = Folder(dependency.Target.Namespace.FullName);
                // Use within one folder is no arrow, so the graph never contains a folder pointing
                // at itself.
                if (to is null || to == from) continue;
                if (!arrows.TryGetValue(from, out var targets)) arrows[from] = targets = [];
                targets.Add(to);
            }
        }
        return arrows;
    }

    // The game's own namespace holds the start-up and the reset, which sit above every folder.
    private static string? Folder(string ns) =>
        ns == "StyleShowdown.Game" ? "(root)"
        : ns.StartsWith(Root, StringComparison.Ordinal) && !ns.StartsWith(Root + "Tests", StringComparison.Ordinal) ? ns[Root.Length..].Split('.')[0]
        : null;

    /// <summary>Every strongly connected group of more than one folder (Tarjan).</summary>
    private static List<List<string>> Cycles(Dictionary<string, HashSet<string>> arrows)
    {
        // index holds the order in which folders were first visited, and low the earliest folder
        // still on the stack that a folder is known to reach. A folder stays on the stack until
        // its whole group is found.
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var groups = new List<List<string>>();

        void Visit(string v)
        {
            // The count is read before the entry is added, so numbering starts at 0.
            index[v] = low[v] = index.Count;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in arrows.GetValueOrDefault(v) ?? [])
            {
                // A folder that has left the stack belongs to a finished group and must not lower
                // the value, or separate groups would merge.
                if (!index.ContainsKey(w)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            // Equal values mark the first visited member of a group; everything above it on the
            // stack belongs to it. In the small graph of the test, Contest gets 0 and Menus points
            // back to it, so low for Menus becomes 0 and both are popped together at Contest.
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string u;
            do { u = stack.Pop(); onStack.Remove(u); group.Add(u); } while (u != v);
            // A folder in no circle comes out as a group of one and is dropped.
            if (group.Count > 1) groups.Add(group);
        }

        // One start may not reach every folder, so each one not yet visited gets its own start.
        foreach (var v in arrows.Keys.Order(StringComparer.Ordinal))
            if (!index.ContainsKey(v)) Visit(v);
        return groups;
    }
}
