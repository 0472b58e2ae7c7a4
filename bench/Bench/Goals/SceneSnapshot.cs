/*
 * Take copies a draw list's commands and points them at copied textures held in the caller's
 * dictionary; CopyTo later refills a list from them, so the frame can be drawn again without its
 * scene.
 */
using StyleShowdown.Engine;

namespace StyleShowdown.Bench.Goals;

/// <summary>One frame's draw list of a real scene, with private copies of its pictures so it outlives the game.</summary>
internal sealed class SceneSnapshot
{
    private SceneSnapshot(string place, Color clear, DrawCommand[] commands)
    {
        Place = place;
        ClearColor = clear;
        Commands = commands;
    }

    public string Place { get; }
    public Color ClearColor { get; }
    public DrawCommand[] Commands { get; }

    /// <summary>
    /// Passing the same dictionary to several calls gives a texture seen in many scenes one copy,
    /// keyed by its Id.
    /// </summary>
    public static SceneSnapshot Take(string place, DrawList list, Dictionary<int, Texture2D> copies)
    {
        var commands = list.Commands.ToArray();
        for (var i = 0; i < commands.Length; i++)
        {
            if (commands[i].Texture is not { } t) continue;
            if (!copies.TryGetValue(t.Id, out var copy))
            {
                // A released texture, or one without pixels, becomes a new 1x1 texture, so its
                // command still has one to draw with.
                copy = t.IsReleased || t.Pixels.Length == 0 ? new Texture2D(1, 1) : new Texture2D(t.width, t.height, (byte[])t.Pixels.Clone()) { name = t.name };
                copies[t.Id] = copy;
            }
            commands[i].Texture = copy;
        }
        return new SceneSnapshot(place, list.ClearColor, commands);
    }

    public void CopyTo(DrawList list)
    {
        list.Clear();
        list.ClearColor = ClearColor;
        // Add returns a reference, so this assignment overwrites the whole new command.
        foreach (var c in Commands) list.Add(c.Op) = c;
    }

    public int Quads => Commands.Count(c => c.Op is DrawOp.Quad or DrawOp.Triangle);
    public int Texts => Commands.Count(c => c.Op == DrawOp.Text);
}
