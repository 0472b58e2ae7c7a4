namespace StyleShowdown.Game.Scenes;

/// <summary>One scene as code: its name, what to prepare before it can show (pictures), and how it is built.</summary>
public interface ISceneBuilder
{
    /// <summary>The scene's name.</summary>
    string Name { get; }

    /// <summary>Work done before the scene is built (drawing its pictures); yields progress 0..1. May be empty.</summary>
    IEnumerable<float> Prepare();

    /// <summary>Creates the scene's objects and sets their scene data.</summary>
    void Build();
}
